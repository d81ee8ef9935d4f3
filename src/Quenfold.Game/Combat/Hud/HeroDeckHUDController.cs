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

    private System.Numerics.Vector2 startPosition;

    protected override void AwakeSingleton()
    {
        startPosition = Container.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition;
        if (CombatScene.Instance is { } scene)
            scene.onChangeView += OnChangeView;
        // The row starts where the view wants it, without a slide.
        if (CombatScene.Instance?.ActiveView == View.Team)
        {
            Show();
        }
        else
        {
            Container.SetActive(false);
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
        Container.SetActive(true);
        App.Tweens.Cancel(Container);
        Container.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition = startPosition;
        var heroes = ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes;
        for (var i = 0; i < HeroDeckHUDComponents.Count; i++)
            HeroDeckHUDComponents[i].Track(heroes is not null && i < heroes.Count ? heroes[i] : null);
    }

    /// <summary>The row slides down out of sight, and its cards let go of their heroes once it has gone.</summary>
    public void Hide()
    {
        if (!Container.ActiveSelf)
        {
            Unbind();
            return;
        }
        HudSlide.Out(Container, startPosition, () =>
        {
            if (CombatScene.Instance?.ActiveView == View.Team)
                return;
            Container.SetActive(false);
            Unbind();
        });
    }

    private void Unbind()
    {
        foreach (var card in HeroDeckHUDComponents)
            card.Track(null);
    }

    protected override void OnDestroyed()
    {
        if (CombatScene.Instance is { } scene)
            scene.onChangeView -= OnChangeView;
    }
}
