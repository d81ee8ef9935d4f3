using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Campaign;
using Quenfold.Game.Combat.Encounters;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.HeroesUi.GearChoice;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Controls;
using Quenfold.Game.Shell.Panels;

namespace Quenfold.Game.Combat.Screens;

/// <summary>
/// A dark figure blocks the path: the player swipes right to fight it for the rarity shown, paid with the loot die
/// and forced onto the next drop, or left to run, which skips the group as a passed fight with no drop.
/// </summary>
public sealed class SpecialEncounterScreen : GamePanelController<SpecialEncounterScreen>, ISpecialEncounterScreen
{
    public const float CloseDelay = 0.3f;
    public const float LabelGrowth = 0.5f;

    public required SceneObject RunPercenrage { get; init; }
    public required SceneObject FightPercentage { get; init; }
    public required TransparencyGroup LeftCanvasGroupAlpha { get; init; }
    public required TransparencyGroup RightCanvasGroupAlpha { get; init; }
    public required RarityLootComponent RarityLootComponent { get; init; }
    public required SpecialEncounterDraggable Card { get; init; }

    /// <summary>The hidden monster, dark.</summary>
    public required Image Figure { get; init; }

    /// <summary>The rarity waiting behind the fight.</summary>
    public string RarityDrop { get; private set; } = "";

    /// <summary>The hidden monster asks, once it stands before the heroes and the screen is calm.</summary>
    public void Display(MonsterController monster)
    {
        Figure.Picture = "Monsters/" + monster.MonsterData.Prefab + "_idle";
        Display();
    }

    protected override void InitPanel() => App.Services.Set<ISpecialEncounterScreen>(this);

    protected override void OnPanelDestroyed()
    {
        if (App.Services.Find<ISpecialEncounterScreen>() == this)
            App.Services.Remove<ISpecialEncounterScreen>();
        base.OnPanelDestroyed();
    }

    protected override void DisplayInternal()
    {
        InventoryHUDController.Instance?.DisableGearTooltip();
        FirstPerson.FirstPersonHeroController.Instance?.Hide();
        OnSwipeProgress(0);
        RarityDrop = GearGenerator.Instance.PeekWeightedRarity();
        RarityLootComponent.Setup(RarityDrop, 0);
    }

    protected override void CloseInternal()
    {
        InventoryHUDController.Instance?.Show();
        FirstPerson.FirstPersonHeroController.Instance?.Show();
    }

    /// <summary>-1 is the card dragged fully right (fight), +1 fully left (run).</summary>
    public void OnSwipeProgress(float percent)
    {
        var run = 1 + LabelGrowth * Math.Clamp(percent, 0, 1);
        var fight = 1 + LabelGrowth * Math.Clamp(-percent, 0, 1);
        RunPercenrage.Transform.LocalScale = new Vector3(run);
        FightPercentage.Transform.LocalScale = new Vector3(fight);
        LeftCanvasGroupAlpha.Alpha = Math.Clamp(percent, 0, 1);
        RightCanvasGroupAlpha.Alpha = Math.Clamp(-percent, 0, 1);
    }

    public void OnSwipeComplete() => App.Tweens.DelayedCall(Owner, CloseDelay, Close);

    /// <summary>Fights: the previewed rarity is paid with the die and forced onto the next drop, and the group jumps in.</summary>
    public void RevealEncounter()
    {
        if (CombatScene.Instance?.ActiveEncounter is not MultiEnemyEncounter group)
        {
            Flee();
            return;
        }
        if (CombatControllerIdle.Instance is { } campaign)
            campaign.ForceNextLoot(LootProgressionController.PayForPreviewedRarity(RarityDrop));
        group.RevealEncounter();
    }

    public static void Flee() => CombatControllerIdle.Instance?.SkipEnemy();
}

/// <summary>The card of the fight-or-run question: its drag feeds the screen, its flight away decides.</summary>
public sealed class SpecialEncounterDraggable : SwipeComponent
{
    public SpecialEncounterScreen? Screen { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        onSwipe += OnSwipeCompleteCallback;
    }

    protected override void OnSwipeProgress(float percent)
    {
        base.OnSwipeProgress(percent);
        Screen?.OnSwipeProgress(percent);
    }

    protected override void OnSwipeComplete(bool right)
    {
        Screen?.OnSwipeComplete();
        base.OnSwipeComplete(right);
    }

    private void OnSwipeCompleteCallback(bool right)
    {
        if (right)
            Screen?.RevealEncounter();
        else
            SpecialEncounterScreen.Flee();
    }
}
