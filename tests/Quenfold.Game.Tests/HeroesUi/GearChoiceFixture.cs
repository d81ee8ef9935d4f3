using System.Numerics;
using Quenfold.Engine.Platform;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.AutoSell;
using Quenfold.Game.HeroesUi.Forge;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.HeroesUi.Heroes;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.HeroesUi.Prestige;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Tavern;
using Quenfold.Game.Tests.Shell;

namespace Quenfold.Game.Tests.HeroesUi;

/// <summary>
/// The game's own sheets, texts and art with the gear choice in a scene, and a finger that presses, drags and
/// lets go in canvas units. <see cref="Reopen"/> restarts on the same save.
/// </summary>
public sealed class GearChoiceFixture : IDisposable
{
    private readonly string remoteJson;

    public GearChoiceFixture(string remoteJson = "{}", ShellFixture? shell = null)
    {
        this.remoteJson = remoteJson;
        Shell = shell ?? new ShellFixture();
        var services = App.Services;
        services.Set(new GameConfig { Languages = [new LanguageDefinition { Code = "en", Name = "English", SystemLanguage = "English" }] });
        services.Set(new RemoteItems(new RemoteConfigSource(remoteJson, "test.json")));
        services.Set(new DataLoader(new DataLoaderContext
        {
            ReadText = new ContentTextAssets(ContentLocator.Find()).Read,
            Log = App.Log,
            RemoteSheetChoice = () => ("Game_Data", false),
            EnableWeaponArtAB = () => false,
            CurrentLanguage = () => "en",
        }, "Game_Data"));
        ModelSeams.Current.TrustedUnixNow = () => 1_000_000;
        App.Scenes.Register("Game", scene => scene.Add(GearChoicePanelView.Build(), LootProgressionPanelView.Build(), AutoSellPanelView.Build(), HeroInfoPanelView.Build(), StatsInfoPanelView.Build(), PrestigeViews.Panel(), PrestigeViews.Overlay(), ForgeViews.Panel(), ForgeViews.Info(), TavernPanelView.Build(HeroListTabView.Factory, ForgeViews.TabFactory, EmptyTab, EmptyTab)));
        App.Scenes.LoadNow("Game");
        Run();
    }

    public ShellFixture Shell { get; }
    public Engine.Application App => Shell.App;
    public GearChoicePanel Panel => GearChoicePanel.Instance!;
    public PlayerDeckController Deck => PlayerDeckController.Instance;
    public long Gold => InventoryController.Instance.GetAmount(GameConfig.SC_ITEM_ID);

    /// <summary>Where the drop's centre is on the canvas now.</summary>
    public Vector2 DroppedCardCentre => Panel.DroppedCard.GetComponent<RectTransform>()!.ComputeRect().Center;

    public void Run(int frames = 1) => Shell.Run(frames);

    public void RunSeconds(double seconds) => Run((int)Math.Ceiling(seconds * 60));

    /// <summary>Unlocks heroes of the sheet by index and puts the first three in the deck.</summary>
    public void UnlockHeroes(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var hero = Deck.AllHeroes[i];
            hero.IsUnlocked = true;
            if (i < PlayerDeckController.MAX_DECK_SIZE && !Deck.IsActive(hero.HeroId))
                Deck.SetActive(hero.HeroId, i);
        }
    }

    public static GearInstance Gear(string typeId, int level, params (string Stat, long Value)[] stats) =>
        new(typeId) { Level = level, Stats = [.. stats.Select(s => new StatInfo(s.Stat, s.Value))] };

    /// <summary>Opens the panel and lets its opening run out.</summary>
    public void Open(GearInstance gear, bool displayAllHeroes = false, GearOffer? offer = null)
    {
        Panel.Display(offer, gear, displayAllHeroes, resetFocusedHero: true);
        RunSeconds(0.8);
    }

    public void Pointer(PointerPhase phase, Vector2 at)
    {
        App.Input.Enqueue(new PointerEvent(phase, App.Renderer.Viewport.CanvasToPixel(at)));
        Run();
    }

    /// <summary>A press on the drop, a drag by <paramref name="by"/> in a few steps, and the release.</summary>
    public void Drag(Vector2 by)
    {
        var from = DroppedCardCentre;
        Pointer(PointerPhase.Down, from);
        for (var step = 1; step <= 6; step++)
            Pointer(PointerPhase.Move, from + by * step / 6f);
        Pointer(PointerPhase.Up, from + by);
    }

    public void Click(Engine.Ui.Widgets.Button button)
    {
        var at = button.GetComponent<RectTransform>()!.ComputeRect().Center;
        Pointer(PointerPhase.Down, at);
        Pointer(PointerPhase.Up, at);
    }

    public bool PanelRegisteredOpen => SceneCache.Instance.ActivePanels.Contains(Panel);

    public GearChoiceFixture Reopen()
    {
        Shell.Database.ForceWriteSave();
        return new GearChoiceFixture(remoteJson, Shell.Reopen());
    }

    public void Dispose() => Shell.Dispose();

    // The chat and clan tabs belong to other screens; here they only hold their place in the hub.
    private static TavernTab EmptyTab(Engine.Scenes.SceneObject container, Engine.Scenes.SceneObject active, Engine.Scenes.SceneObject inactive) =>
        new HeldTab { Container = container, TabButtonActive = active, TabButtonInactive = inactive };

    private sealed class HeldTab : TavernTab
    {
        public override void Init() { }
    }
}
