/*
 * Drives one arena card of the road. Init fills in what is fixed for the arena and has to come
 * first, because the state tests, Refresh and the story code all read ArenaData. Refresh then
 * redraws what depends on the player's arena index, trophies, prestige and claimed stories. Each
 * frame the card decides whether its monster icons should rotate, which needs spare poses and a
 * visible card. A story press plays the chapter; on a first reading it also records the claim and
 * starts a routine that opens the chest after the dialog.
 */
using System.Globalization;
using Quenfold.Engine.Routines;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Story;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shop.Chest;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Modes.Arena;

/// <summary>
/// One arena of the road: its map, name and number, the rarities it drops, its trophies, whether it is locked,
/// current or done, the monsters of its biome taking turns, and its story chapter, whose first reading pays a chest.
/// </summary>
public sealed class ArenaMapComponent : Component
{
    /// <summary>
    /// Shares its key with PrestigeController, whose Prestige stores an empty list here, so
    /// chapters can be claimed again on the next climb.
    /// </summary>
    public const string ClaimedStoriesKey = PrestigeController.ClaimedStoriesKey;
    public const string StoryPlacement = "story_dialog";

    private readonly List<string> availableMonsterSprites = [];
    /// <summary>
    /// The Grey flag of each GreyscaleIfLocked image, at the same index. Taken only once, since a
    /// later Init would read flags that Refresh has already changed.
    /// </summary>
    private readonly List<bool> startingGrey = [];
    private Routine? rotation;
    /// <summary>
    /// Index of the next pose to show. It outlives a stopped rotation, so a card that scrolls back
    /// into view carries on from there.
    /// </summary>
    private int monsterAnimationIndex;

    public required SceneObject CompletedState { get; init; }
    public required SceneObject LockedState { get; init; }
    public required SceneObject TrophyBarContainer { get; init; }
    public required SceneObject CurrentLabel { get; init; }
    public required SceneObject PrestigeIconContainer { get; init; }
    public required Image[] GreyscaleIfLocked { get; init; }
    public required Image[] Monsters { get; init; }
    public required Image MapImage { get; init; }
    public required Label MapCounterText { get; init; }
    public required Label MapNameText { get; init; }
    public required ProgressBar TrophySlider { get; init; }
    public required Label TrophyCounterText { get; init; }
    public required Label PrestigeLevel { get; init; }
    public required RarityLootComponent[] RarityLootComponents { get; init; }
    public required SceneObject StoryContainer { get; init; }
    public required SceneObject NotClaimedStoryState { get; init; }
    public required SceneObject ClaimableStoryState { get; init; }
    public required SceneObject ClaimedStoryState { get; init; }
    public required Image[] NonClaimableStoryImageGreyscale { get; init; }
    public required Button[] StoryButtons { get; init; }
    public required Label StoryChapterText { get; init; }
    public required Label ClaimedStoryText { get; init; }
    public float RotationInterval { get; init; } = 2;
    public float RotationDelayBetweenIcons { get; init; } = 0.1f;

    /// <summary>The attack poses of the biome's monsters that the icons take turns showing.</summary>
    public IReadOnlyList<string> AvailableMonsterSprites => availableMonsterSprites;

    /// <summary>
    /// Null until Init despite its type, so the three state properties below throw if read earlier.
    /// </summary>
    public ArenaData ArenaData { get; private set; } = null!;
    public ScrollList? ScrollRect { get; private set; }

    private static ArenaController Arenas => ArenaController.Instance;

    /// <summary>
    /// Exactly one of these three holds at a time: with the player at index 2, arena 1 is complete,
    /// 2 is current and 3 is locked.
    /// </summary>
    public bool IsCurrent => ArenaData.Index == Arenas.ArenaIndex;
    public bool IsComplete => ArenaData.Index < Arenas.ArenaIndex;
    public bool IsLocked => ArenaData.Index > Arenas.ArenaIndex;

    public void Init(ArenaData arenaData, ScrollList? scrollRect)
    {
        ArenaData = arenaData;
        ScrollRect = scrollRect;
        // Before the first refresh, which may come while the card is still out of sight.
        if (startingGrey.Count == 0)
            startingGrey.AddRange(GreyscaleIfLocked.Select(static image => image.Grey));
        MapImage.Picture = IconNames.Picture(arenaData.Icon);
        MapNameText.Text = arenaData.Name;
        MapCounterText.Text = Texts.Get("UI.Label.ArenaNumber", arenaData.Index + 1);
        // Slots beyond the drop list are hidden, and drops beyond the slots are not shown.
        for (var i = 0; i < RarityLootComponents.Length; i++)
        {
            var shown = i < arenaData.RarityDrop.Count;
            RarityLootComponents[i].Owner.SetActive(shown);
            if (shown)
                RarityLootComponents[i].Setup(arenaData.RarityDrop[i].id, arenaData.RarityDrop[i].amount);
        }
        StoryChapterText.Text = Texts.Get("UI.Arena.Chapter", arenaData.Index + 1);
        // Must precede ShowFirstIcons, which reads the list built here.
        BuildMonsterSprites();
        ShowFirstIcons();
    }

    public void Refresh()
    {
        var prestige = PrestigeController.Instance.Level;
        SetTrophyProgress(IsCurrent ? Arenas.ArenaTrophyWins : IsComplete ? ArenaData.TrophyThreshold : 0);
        TrophyBarContainer.SetActive(IsCurrent);
        CurrentLabel.SetActive(IsCurrent);
        PrestigeIconContainer.SetActive(IsCurrent && prestige > 0);
        PrestigeLevel.Text = prestige.ToString(CultureInfo.InvariantCulture);
        CompletedState.SetActive(IsComplete);
        LockedState.SetActive(IsLocked);
        // A picture drawn grey by design stays grey once its arena opens.
        for (var i = 0; i < GreyscaleIfLocked.Length; i++)
            GreyscaleIfLocked[i].Grey = IsLocked || startingGrey[i];
        RefreshStory();
    }

    public void SetTrophyProgress(int trophies)
    {
        // The floor of 1 guards the division against a threshold of 0; the counter still prints
        // the real threshold. With 30 of 120 trophies the bar stands at 0.25 and the text reads
        // 30/120.
        var threshold = Math.Max(1, ArenaData.TrophyThreshold);
        TrophySlider.Value = IsComplete ? 1 : trophies / (float)threshold;
        TrophyCounterText.Text = IsComplete ? "" : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", trophies, ArenaData.TrophyThreshold);
    }

    /// <summary>
    /// The target is the trophy count at the moment the routine starts running, so the win must
    /// already be credited. Going from 10 to 15, the halfway point 12.5 rounds to the even 12. The
    /// tween runs by itself; the wait only holds the routine for the same time.
    /// </summary>
    public IEnumerator<object?> PlayTrophyGainAnimation(int fromTrophies, float time)
    {
        var to = Arenas.ArenaTrophyWins;
        App.Tweens.Value(Owner, 0f, 1f, time, t => SetTrophyProgress(ModelMath.RoundHalfEven(fromTrophies + Math.Clamp(t, 0, 1) * (to - fromTrophies))))
            .SetEase(Ease.InOutExpo);
        yield return Wait.Seconds(time);
    }

    public void RefreshStory()
    {
        // The last arena has no chapter: with 10 arenas, index 9 hides the story.
        var last = ArenaData.Index >= DataLoader.Instance.Arenas.Count - 1;
        StoryContainer.SetActive(!last);
        var claimed = IsStoryClaimed();
        NotClaimedStoryState.SetActive(!claimed);
        // Appears together with the unclaimed state, not instead of it: a complete, unclaimed
        // arena turns on both.
        ClaimableStoryState.SetActive(!claimed && IsComplete);
        ClaimedStoryState.SetActive(claimed);
        foreach (var image in NonClaimableStoryImageGreyscale)
            image.Grey = !IsComplete;
        // The pattern demands at least one text, so reading the first is valid; otherwise the
        // label keeps what it had.
        if (claimed && DialogPanelController.Instance is not null && SceneAssets.Current.Get<DialogDataManager>().GetDialog(DialogId) is { Texts.Count: > 0 } dialog)
            ClaimedStoryText.Text = Texts.Get(dialog.Texts[0].Description);
    }

    public void OnStoryPress()
    {
        var claimed = IsStoryClaimed();
        if (!claimed && !IsComplete)
        {
            Utils.DisplayOverlayFloatingText(Texts.Get("UI.Label.CompletePreviousMap"), "floating_text");
            return;
        }
        DialogPanelController.Instance?.PlayDialog(DialogId);
        if (claimed)
            return;
        // The claim is stored right away while the chest waits for the dialog, so another press
        // during the reading finds the story claimed and pays nothing more.
        StartRoutine(StoryReward());
        var stories = Database.Instance.GetData(ClaimedStoriesKey, new List<int>());
        stories.Add(ArenaData.Index);
        Database.Instance.SetData(ClaimedStoriesKey, stories, true);
        PlayerData.Save();
    }

    /// <summary>Whether the card shows inside the road's window; without a window it always does.</summary>
    public bool IsVisible()
    {
        if (ScrollRect is null)
            return true;
        var window = ScrollRect.Owner.GetComponent<RectTransform>()!.ComputeRect();
        var card = Owner.GetComponent<RectTransform>()!.ComputeRect();
        // Vertical coordinates grow upwards, and partial overlap is enough. In a window from 0 to
        // 100, a card from 90 to 190 is visible, while one from 100 to 200 only touches the edge
        // and is not.
        return card.Left < window.Right && card.Right > window.Left && card.Bottom < window.Top && card.Top > window.Bottom;
    }

    protected override void OnCreate()
    {
        foreach (var button in StoryButtons)
            button.Clicked += OnStoryPress;
    }

    protected override void OnFrame()
    {
        // With no more poses than icons, all are already on display and there is nothing to
        // rotate.
        var rotates = availableMonsterSprites.Count > Monsters.Length && IsVisible();
        if (!rotates && rotation is { IsRunning: true })
        {
            StopRoutine(rotation);
            rotation = null;
        }
        else if (rotates && rotation is not { IsRunning: true })
            rotation = StartRoutine(Rotate());
    }

    private string DialogId => "story_dialog_" + (ArenaData.Index + 1).ToString(CultureInfo.InvariantCulture);

    private bool IsStoryClaimed() => Database.Instance.GetData(ClaimedStoriesKey, new List<int>()).Contains(ArenaData.Index);

    private IEnumerator<object?> StoryReward()
    {
        // Gives the dialog a frame to become active before the first test. A missing panel counts
        // as closed, so it does not hold back the reward.
        yield return Wait.Frame;
        yield return Wait.Until(() => DialogPanelController.Instance?.IsActive() != true);
        var gear = GearGenerator.Instance.GenerateByArenaRarityDrop(0);
        ChestOpeningScreen.Instance?.Display([gear], null, StoryPlacement, true, "icon_chest", null,
            (ArenaData.Index + 1).ToString(CultureInfo.InvariantCulture));
        // Switches the card from claimable to claimed.
        RefreshStory();
    }

    /// <summary>The biome's monsters in their attack pose; one without a picture is left out.</summary>
    private void BuildMonsterSprites()
    {
        availableMonsterSprites.Clear();
        var data = DataLoader.Instance;
        // An unknown biome leaves the list empty, which hides all icons and keeps the rotation
        // off.
        if (data.GetBiome(ArenaData.Biome) is not { } biome)
            return;
        var pictures = App.Renderer.Pictures;
        foreach (var id in biome.Monsters)
        {
            // The "is var" part always matches; it only names the path so that the picture check
            // and the add use the same one.
            if (data.GetMonster(id) is { } monster && "Monsters/" + monster.Prefab + "_attack" is var sprite && pictures.Exists(sprite))
                availableMonsterSprites.Add(sprite);
        }
    }

    private void ShowFirstIcons()
    {
        var shown = Math.Min(Monsters.Length, availableMonsterSprites.Count);
        for (var i = 0; i < Monsters.Length; i++)
        {
            Monsters[i].Owner.SetActive(i < shown);
            if (i < shown)
                Monsters[i].Picture = availableMonsterSprites[i];
        }
        // Continues after the poses just shown: 3 icons and 5 poses give 3, while 3 and 3 wrap to
        // 0. The empty case is split off because a remainder by 0 throws.
        monsterAnimationIndex = availableMonsterSprites.Count == 0 ? 0 : shown % availableMonsterSprites.Count;
    }

    /// <summary>
    /// Never ends by itself; OnFrame stops it. With 3 icons and 5 poses, the first round shows
    /// poses 3, 4 and 0, the next 1, 2 and 3.
    /// </summary>
    private IEnumerator<object?> Rotate()
    {
        while (true)
        {
            yield return Wait.Seconds(RotationInterval);
            foreach (var icon in Monsters)
            {
                // Checked before each read, since the index steps past the end after the last pose
                // and Init may have rebuilt a shorter list.
                if (monsterAnimationIndex >= availableMonsterSprites.Count)
                    monsterAnimationIndex = 0;
                icon.Picture = availableMonsterSprites[monsterAnimationIndex];
                Shell.Flashers.UIFlasher.FlashAllUIRecursive(icon.Owner, Engine.Drawing.Color.White, 0.5f, false);
                // Back to full size first, so that a scale left by an unfinished punch does not
                // become the base of the next.
                icon.Transform.LocalScale = System.Numerics.Vector3.One;
                App.Tweens.PunchScale(icon.Transform, new System.Numerics.Vector3(1.1f), 0.6f);
                yield return Wait.Seconds(RotationDelayBetweenIcons);
                // Comes after the pause, so a rotation stopped during it starts again with the
                // pose just shown.
                monsterAnimationIndex++;
            }
        }
    }
}
