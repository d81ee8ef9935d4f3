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

    protected override void AwakeSingleton()
    {
        if (CombatScene.Instance is { } scene)
        {
            scene.onChangeView += OnChangeView;
            OnChangeView(scene.ActiveView);
        }
        else
        {
            Hide();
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
        var heroes = ThirdPersonHeroTeam.Instance?.ThirdPersonHeroes;
        for (var i = 0; i < HeroDeckHUDComponents.Count; i++)
            HeroDeckHUDComponents[i].Track(heroes is not null && i < heroes.Count ? heroes[i] : null);
    }

    public void Hide()
    {
        Container.SetActive(false);
        foreach (var card in HeroDeckHUDComponents)
            card.Track(null);
    }

    protected override void OnDestroyed()
    {
        if (CombatScene.Instance is { } scene)
            scene.onChangeView -= OnChangeView;
    }
}
