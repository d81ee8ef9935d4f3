using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui.Widgets;
using Quenfold.Game.Model;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>
/// One place of the deck above the hero list. A tap on it means something only while a hero waits to replace
/// someone: then it goes to the slot itself, not to the card in it.
/// </summary>
public sealed class DeckSlot : Component
{
    public required Button Button { get; init; }
    public required SceneObject UnitContainer { get; init; }
    public required SceneObject Pointer { get; init; }
    public required SceneObject Backing { get; init; }

    /// <summary>Covers the slot's card in replace mode, so the tap lands on the slot.</summary>
    public required SceneObject ReplaceCatcher { get; init; }

    public required Func<SceneObject> CardPrefab { get; init; }

    public int Index { get; private set; }
    public HeroCard? Unit { get; private set; }

    /// <summary>Raised with the slot's index when it is tapped.</summary>
    public event Action<int>? OnSelect;

    protected override void OnCreate() => Button.Clicked += OnClick;

    protected override void OnDestroyed() => Button.Clicked -= OnClick;

    public void Init(int index)
    {
        Index = index;
        Show(PlayerDeckController.Instance.HeroAt(index), pop: false);
    }

    public void SetUnit(HeroProfileInstance? hero) => Show(hero, pop: true);

    public void Refresh()
    {
        Unit?.Subscribe();
        Unit?.RefreshUI();
    }

    public void SetReplacing(bool replacing)
    {
        Pointer.SetActive(replacing);
        ReplaceCatcher.SetActive(replacing);
    }

    public void OnClick() => OnSelect?.Invoke(Index);

    private void Show(HeroProfileInstance? hero, bool pop)
    {
        Unit?.Owner.Destroy();
        Unit = null;
        Backing.SetActive(hero is null);
        if (hero is null)
            return;
        var card = CardPrefab();
        UnitContainer.Add(card);
        Unit = card.GetComponent<HeroCard>()!;
        Unit.Init(hero, false);
        if (pop)
        {
            var transform = card.Transform;
            App.Tweens.Value(card, 0f, 1f, 0.2f, t =>
            {
                var s = t < 0.75f ? 1 + 0.25f * t / 0.75f : 1.25f - 0.25f * (t - 0.75f) / 0.25f;
                transform.LocalScale = new Vector3(s, s, 1);
            });
        }
    }
}
