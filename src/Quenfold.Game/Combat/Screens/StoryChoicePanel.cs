using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop;
using Quenfold.Game.Shop.Ads;
using Quenfold.Publisher;

namespace Quenfold.Game.Combat.Screens;

/// <summary>
/// A story met on the path: its picture and words over three face-down cards. The player turns one and wins what
/// is behind it, the other two then show what was missed; the one reward is collected, or a video takes all three.
/// </summary>
public sealed class StoryChoicePanel : GamePanelController<StoryChoicePanel>
{
    public const string TakeAllPlacement = "story_take_all";
    public const string EarnPlacement = "story_encounter";
    public const float MissedTurnDelay = 0.6f;
    public const int BurstCount = 5;

    public required Label Title { get; init; }
    public required Label Description { get; init; }
    public required Image Image { get; init; }
    public required StoryDecisionComponent[] Components { get; init; }
    public required Button TakeAllButton { get; init; }
    public required Button CollectButton { get; init; }
    public required SceneObject PreChoiceInstructionContainer { get; init; }

    private StoryData? storyData;
    private RewardMap[] generatedRewards = [];
    private int selected = -1;

    public StoryData? Story => storyData;
    public IReadOnlyList<RewardMap> GeneratedRewards => generatedRewards;
    public int Selected => selected;

    public void Display(StoryData story)
    {
        storyData = story;
        Display();
    }

    protected override void InitPanel()
    {
        for (var i = 0; i < Components.Length; i++)
        {
            var index = i;
            Components[i].Button.Clicked += () => ChooseAction(index);
        }
        TakeAllButton.Clicked += TakeAll;
        CollectButton.Clicked += Collect;
    }

    protected override void DisplayInternal()
    {
        if (storyData is not { } story)
            return;
        selected = -1;
        generatedRewards = GearGenerator.Instance.GenerateRewardsFromTemplate(story.Rewards);
        Title.Text = story.Title;
        Description.Text = story.Description;
        Image.Picture = StoryChoicePanelView.PicturePath(story);
        TakeAllButton.Owner.SetActive(false);
        CollectButton.Owner.SetActive(false);
        PreChoiceInstructionContainer.SetActive(true);
        for (var i = 0; i < Components.Length; i++)
            Components[i].Setup(i < story.Actions.Length ? story.Actions[i] : "");
        SceneCache.Instance.HideHUD();
    }

    protected override void CloseInternal() => SceneCache.Instance.ShowHUD();

    /// <summary>Turns the chosen card; the others follow a moment later. Only the first choice counts.</summary>
    public void ChooseAction(int index)
    {
        if (selected != -1 || index < 0 || index >= Components.Length)
            return;
        selected = index;
        Components[index].Turn(true, Info(index));
        for (var j = 0; j < Components.Length; j++)
        {
            if (j == index)
                continue;
            var other = j;
            App.Tweens.DelayedCall(Owner, MissedTurnDelay, () => Components[other].Turn(false, Info(other)));
        }
        TakeAllButton.Owner.SetActive(true);
        Brixel.OnRewardedVideoButtonShown(TakeAllPlacement);
        CollectButton.Owner.SetActive(true);
        PreChoiceInstructionContainer.SetActive(false);
    }

    /// <summary>A watched video gives all three rewards, in order; a refused or failed one leaves the panel open.</summary>
    public void TakeAll() => AdsUtils.ShowRewardedAd(TakeAllPlacement, () =>
    {
        if (!IsOpen())
            return;
        Close();
        StartRoutine(RewardSequence());
    }, null, true);

    public void Collect()
    {
        if (selected < 0)
            return;
        Close();
        StartRoutine(GiveReward(selected));
    }

    private StoryRewardInfo Info(int index) => index < generatedRewards.Length ? StoryRewardInfo.GetInfo(generatedRewards[index]) : StoryRewardInfo.None;

    private IEnumerator<object?> RewardSequence()
    {
        for (var i = 0; i < generatedRewards.Length; i++)
            yield return StartRoutine(GiveReward(i));
    }

    /// <summary>An item goes to the wallet with a burst of its icons; a gear waits for the player's choice; anything else is skipped.</summary>
    private IEnumerator<object?> GiveReward(int index)
    {
        if (index >= generatedRewards.Length)
            yield break;
        var reward = generatedRewards[index];
        var data = DataLoader.Instance;
        if (data.GetItemData(reward.id) is { } item)
        {
            // The wallet's entry keeps its old number until the icons land, then shows the new balance with a punch.
            var wallet = Shell.Hud.WalletBar.InventoryHUD.Instance;
            wallet?.HoldDisplay(reward.id);
            InventoryController.Instance.AddItem(reward.id, reward.amount);
            ShopSeams.Current.Earn(reward.id, reward.amount, EarnPlacement, null);
            var target = wallet?.Entries.GetValueOrDefault(reward.id)?.Owner.Transform;
            Utils.BurstIcons(IconNames.Picture(item.image), Components[index].Image.Owner.Transform.Position, wallet?.Owner.Parent,
                target, BurstCount, 0.75f, 1, "", () =>
                {
                    wallet?.ReleaseDisplay(reward.id);
                    wallet?.PlayImpact(reward.id);
                }, true, 0.05f);
            yield return Wait.Seconds(0.3f);
        }
        else if (data.GetGearType(reward.id) is { } type && GearChoicePanel.Instance is { } choice)
        {
            var gear = GearGenerator.Instance.Generate(type.Id, GearGenerator.Instance.GetGearLevel() + reward.amount, PrestigeController.Instance.Level);
            choice.Display(gear, displayAllHeroes: true);
            yield return Wait.Until(() => !SceneCache.Instance.IsAnyPanelOpen);
        }
    }
}
