using Quenfold.Engine.Platform;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Curtains;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shop.Catalogue;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Shop.Panel;
using Quenfold.Game.Shop.Purchases;
using Quenfold.Game.Shop.Store;
using Quenfold.Game.Shop.Videos;
using Quenfold.Game.Shop.Vip;
using Quenfold.Game.Tests.Shell;
using Quenfold.Game.Theme;
using Quenfold.Publisher;

namespace Quenfold.Game.Tests.Shop;

/// <summary>
/// The game's sheets and catalogue in a scene with the chest, the gear choice, the dialogs, the store's sheet and the
/// ad curtain, the publisher services and the store started. <see cref="Kill"/> ends it without a quit and starts
/// again on the same folder.
/// </summary>
public sealed class ShopFixture : IDisposable
{
    private static readonly Lazy<Dictionary<string, string>> English = new(() =>
        File.ReadAllLines(Path.Combine(ContentLocator.Find(), "Data", "Localization", "TEXTS.tsv")).Skip(1)
            .Select(line => line.Split('\t')).ToDictionary(cells => cells[0], cells => cells[1]));

    public ShopFixture(ShellFixture? shell = null, bool startStore = true)
    {
        Shell = shell ?? new ShellFixture();
        var services = App.Services;
        services.Set(new GameConfig { Languages = [new LanguageDefinition { Code = "en", Name = "English", SystemLanguage = "English" }] });
        services.Set(new RemoteItems(new RemoteConfigSource("{}", "test.json")));
        services.Set(new DataLoader(new DataLoaderContext
        {
            ReadText = new ContentTextAssets(ContentLocator.Find()).Read,
            Log = App.Log,
            RemoteSheetChoice = () => ("Game_Data", false),
            EnableWeaponArtAB = () => false,
            CurrentLanguage = () => "en",
        }, "Game_Data"));
        ModelSeams.Current.TrustedUnixNow = () => 1_000_000;
        services.Set<ITextSource>(new TableTexts(English.Value));
        BrixelServices.Start(App, new BrixelOptions("com.quenfold.test", "1.0", PublisherSettings.Load(ContentLocator.Find())));
        App.Scenes.Register("Game", scene =>
        {
            scene.Add(new SceneObject(scene.App, nameof(CameraHighlightController)).With(new CameraHighlightController()));
            scene.Add(ShopPanelView.Build(IAPConfig.Current!));
            scene.Add(VIPPanelView.Build(), VIPSpeedToggleView.Build(), VIPHUDView.Build());
            scene.Add(Game.Shop.GearSets.GearSetViews.Popup(), Game.Shop.Offers.OfferPopupViews.HeroSummon(), Game.Shop.Offers.OfferPopupViews.Contract());
            scene.Add(Game.Shop.Offers.OfferPopupViews.HeroUnlock(), Game.Shop.Offers.OfferPopupViews.NoAds());
            scene.Add(Game.Shop.Offers.OfferPopupViews.CastleContracts(IAPConfig.Current!), Game.Shop.Offers.OfferPopupViews.ForgeMaterials(IAPConfig.Current!));
            scene.Add(Game.Shop.GearSets.GearSetViews.Info(), Game.Shop.Pets.PetViews.DropInfo(), Game.Shop.DropRates.DropRateViews.Panel());
            scene.Add(RVChoiceCardView.Dice(), RVChoiceCardView.Gold(), RVChoiceCardView.Mana(), RVChoiceCardView.Upgrade());
            scene.Add(ChestOpeningScreenView.Build());
            scene.Add(GearChoicePanelView.Build());
            scene.Add(ConfirmationPanelViews.Confirmation());
            scene.Add(StorePurchaseSheetView.Build());
            scene.Add(LoadingScreenView.Build(startsClosed: false));
        });
        App.Scenes.LoadNow("Game");
        if (startStore)
            IAPManager.Start();
        Run();
    }

    public ShellFixture Shell { get; }
    public Engine.Application App => Shell.App;
    public ChestOpeningScreen Chest => ChestOpeningScreen.Instance!;
    public ShopPanel Shop => ShopPanel.Instance!;
    public GearChoicePanel GearChoice => GearChoicePanel.Instance!;
    public StorePurchaseSheet Sheet => StorePurchaseSheet.Instance!;
    public ConfirmationPanel Dialog => ConfirmationPanel.Instance!;
    public InventoryController Wallet => InventoryController.Instance;
    public long Amount(string item) => Wallet.GetAmount(item);

    public void Run(int frames = 1) => Shell.Run(frames);

    public void RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds * 60));

    public bool RunUntil(Func<bool> condition, double seconds = 30) => Shell.Host.RunUntil(App, condition, seconds);

    public void UnlockFirstHero()
    {
        var deck = PlayerDeckController.Instance;
        deck.AllHeroes[0].IsUnlocked = true;
        if (!deck.IsActive(deck.AllHeroes[0].HeroId))
            deck.SetActive(deck.AllHeroes[0].HeroId, 0);
    }

    /// <summary>Sells every gear the gear choice offers and closes every chest, until nothing is owed or shown.</summary>
    public void PlayOutDeliveries(double seconds = 60)
    {
        RunUntil(() =>
        {
            if (Chest.IsOpen() && Chest.CloseButton.Owner.ActiveSelf)
                Chest.Close();
            if (GearChoice.IsOpen() && GearChoice.IsOpeningAnimationDone)
                GearChoice.DroppedCard.SellGear();
            return !PurchaseRewardLedger.HasOwed && !Chest.IsBusy && !GearChoice.IsOpen();
        }, seconds);
    }

    /// <summary>Presses Buy and lets the payment run out.</summary>
    public void PayOnSheet()
    {
        Sheet.OnBuy();
        RunSeconds(PretendStore.PaymentSeconds + 0.1);
    }

    /// <summary>A press and release on what the component sits on (a button, a side of a choice), through the game's hit testing.</summary>
    public void Click(Engine.Scenes.Component button)
    {
        var at = App.Renderer.Viewport.CanvasToPixel(button.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center);
        App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Down, at));
        Run();
        App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Up, at));
        Run();
    }

    /// <summary>A finger drags the card sideways, far enough to decide, and lets go; the card flies out.</summary>
    public void Swipe(Game.Shell.Controls.SwipeComponent card, bool right)
    {
        var start = card.GetComponent<Engine.Ui.RectTransform>()!.ComputeRect().Center;
        var viewport = App.Renderer.Viewport;
        App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Down, viewport.CanvasToPixel(start)));
        Run();
        for (var step = 1; step <= 10; step++)
        {
            var at = start + new System.Numerics.Vector2((right ? 1 : -1) * 60 * step, 0);
            App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Move, viewport.CanvasToPixel(at)));
            Run();
        }
        App.Input.Enqueue(new Engine.Ui.PointerEvent(Engine.Ui.PointerPhase.Up, viewport.CanvasToPixel(start + new System.Numerics.Vector2((right ? 1 : -1) * 600, 0))));
        RunSeconds(Game.Shell.Controls.SwipeComponent.SwipeCompleteDuration + 0.1);
    }

    /// <summary>Scrolls the list that holds the button until the button shows whole, as a player's wheel would.</summary>
    public void ScrollTo(Engine.Ui.Widgets.Button button)
    {
        button.Owner.GetComponentInParent<Engine.Ui.Widgets.ScrollList>()?.ScrollTo(button.Owner);
        Run(2);
    }

    public void WaitForStore() => RunUntil(() => IAPManager.Initialized, 5);

    /// <summary>Ends the game as a kill would, without a quit, and starts it again on the same folder.</summary>
    public ShopFixture Kill() => new(Shell.Reopen());

    public void Dispose() => Shell.Dispose();
}
