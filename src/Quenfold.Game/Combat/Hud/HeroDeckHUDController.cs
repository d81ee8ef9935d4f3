using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.Hud;

/// <summary>The team view's row of hero cards, each bound to the hero unit of its slot while the row is shown.</summary>
public sealed class HeroDeckHUDController : SceneSingleton<HeroDeckHUDController>
{
    public required SceneObject Container { get; init; }
    public required IReadOnlyList<HeroDeckHUDComponent> HeroDeckHUDComponents { get; init; }

    /// <summary>The row the loot die leads, which takes the plain row's place while that feature runs.</summary>
    public SceneObject? LootProgressionContainer { get; init; }
    public IReadOnlyList<HeroDeckHUDComponent> LootProgressionHeroDeckHUDComponents { get; init; } = [];

    private System.Numerics.Vector2 startPosition;
    private SceneObject? container;
    private IReadOnlyList<HeroDeckHUDComponent>? cards;

    /// <summary>The row in use and its cards, chosen once when the HUD is made.</summary>
    public SceneObject ActiveContainer => container ?? Container;
    public IReadOnlyList<HeroDeckHUDComponent> ActiveComponents => cards ?? HeroDeckHUDComponents;

    public void SwitchToLootProgressionContainer()
    {
        if (!HeroesUi.LootDie.LootProgressionHUD.TakesOver(LootProgressionContainer))
            return;
        SceneObject? shown = ActiveContainer;
        HeroesUi.LootDie.LootProgressionHUD.ReplaceContainer(ref shown, LootProgressionContainer);
        container = shown;
        if (LootProgressionHeroDeckHUDComponents.Count > 0)
            cards = LootProgressionHeroDeckHUDComponents;
    }

    protected override void AwakeSingleton()
    {
        SwitchToLootProgressionContainer();
        startPosition = ActiveContainer.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition;
        if (CombatScene.Instance is { } scene)
            scene.onChangeView += OnChangeView;
        // The row starts where the view wants it, without a slide.
        if (CombatScene.Instance?.ActiveView == View.Team)
        {
            Show();
        }
        else
        {
            ActiveContainer.SetActive(false);
            Unbind();
        }
    }

    public void OnChangeView(View view)
    {
        if (view == View.Team)
            Show();
        else
            Hide();
    }

    public void Show()
    {
        if (CombatScene.Instance?.ActiveView != View.Team)
            return;
        ActiveContainer.SetActive(true);
        App.Tweens.Cancel(ActiveContainer);
        ActiveContainer.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition = startPosition;
        var heroes = ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes;
        for (var i = 0; i < ActiveComponents.Count; i++)
            ActiveComponents[i].Track(heroes is not null && i < heroes.Count ? heroes[i] : null);
    }

    /// <summary>The row slides down out of sight, and its cards let go of their heroes once it has gone.</summary>
    public void Hide()
    {
        if (!ActiveContainer.ActiveSelf)
        {
            Unbind();
            return;
        }
        HudSlide.Out(ActiveContainer, startPosition, () =>
        {
            if (CombatScene.Instance?.ActiveView == View.Team)
                return;
            ActiveContainer.SetActive(false);
            Unbind();
        });
    }

    private void Unbind()
    {
        foreach (var card in ActiveComponents)
            card.Track(null);
    }

    protected override void OnDestroyed()
    {
        if (CombatScene.Instance is { } scene)
            scene.onChangeView -= OnChangeView;
    }
}
