using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Tweens;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Abilities;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Flashers;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// A hero's ability charge under its icon; hidden until the hero has unlocked the ability. It wobbles while the
/// ability is ready, and flashes when its hero casts it. It follows the focused hero, or the hero its card binds.
/// </summary>
public sealed class HeroAbilityBar : Component
{
    public required SceneObject Container { get; init; }
    public required ProgressBar Fill { get; init; }
    public Image? AbilityIcon { get; init; }
    public Label? AbilityName { get; init; }

    /// <summary>The parts drawn in the ability's own colour.</summary>
    public IReadOnlyList<Graphic> AbilityColors { get; init; } = [];
    public float ReadyShakeAngle { get; init; } = 4;
    public float ReadyShakeDistance { get; init; } = 3;
    public float ReadyShakeTime { get; init; } = 0.08f;

    /// <summary>Tracks the deck's focused hero by itself; a hero card binds its own instead.</summary>
    public bool FollowFocusedHero { get; init; } = true;

    public HeroProfileInstance? Hero { get; private set; }
    private BaseAbilityScriptable? ability;
    private Vector2 readyShakeOrigin;

    public bool IsReadyShaking { get; private set; }

    public void Track(HeroProfileInstance? hero)
    {
        Untrack();
        Hero = hero;
        if (hero is not null)
            hero.onStarUpgrade += Refresh;
        Refresh();
    }

    public void Untrack()
    {
        if (Hero is not null)
            Hero.onStarUpgrade -= Refresh;
        Hero = null;
        ability = null;
        SetReadyShake(false);
        Container.SetActive(false);
    }

    // The hero outlives the bar's scene: a star taken after a scene change must not reach a bar that is gone.
    protected override void OnDestroyed() => LetGo();

    private void LetGo()
    {
        if (Hero is not null)
            Hero.onStarUpgrade -= Refresh;
        Hero = null;
    }

    /// <summary>The focused hero, or nobody with an empty deck.</summary>
    public void Retarget()
    {
        var deck = PlayerDeckController.Instance;
        Track(deck.ActiveHeroes.Count == 0 ? null : deck.FocusedHero);
    }

    public void CancelReadyShake() => SetReadyShake(false);

    public void Refresh()
    {
        // A bar whose scene went before it was ever started gets no OnDestroyed: it lets go at the next star.
        if (!IsAlive)
        {
            LetGo();
            return;
        }
        ability = Hero?.GetAbility() as BaseAbilityScriptable;
        var shown = ability is not null && Hero!.HasUnlockedAbility();
        Container.SetActive(shown);
        if (!shown)
        {
            SetReadyShake(false);
            return;
        }
        if (AbilityIcon is not null)
            AbilityIcon.Picture = Hero!.GetData()?.GetAbilityIcon();
        if (AbilityName is not null)
            AbilityName.Text = ability!.GetLocalizedName();
        foreach (var graphic in AbilityColors)
            graphic.Color = ability!.Color.ToColor();
        RefreshFill();
    }

    public void RefreshFill()
    {
        if (ability is null || Hero is null)
            return;
        Fill.Value = ability.GetChargePerc(Hero);
        SetReadyShake(ability.WillTrigger(Hero));
    }

    /// <summary>An irregular wobble while the ability waits to trigger: a tilt and two drifts of different periods.</summary>
    public void SetReadyShake(bool ready)
    {
        if (ready == IsReadyShaking)
            return;
        IsReadyShaking = ready;
        var rect = Container.GetComponent<RectTransform>()!;
        var transform = Container.Transform;
        App.Tweens.Cancel(Container);
        if (!ready)
        {
            rect.AnchoredPosition = readyShakeOrigin;
            transform.LocalEulerAngles = Vector3.Zero;
            return;
        }
        readyShakeOrigin = rect.AnchoredPosition;
        transform.LocalEulerAngles = new Vector3(0, 0, -ReadyShakeAngle);
        rect.AnchoredPosition = readyShakeOrigin + new Vector2(-ReadyShakeDistance, -ReadyShakeDistance / 2);
        var tweens = App.Tweens;
        tweens.Value(Container, -ReadyShakeAngle, ReadyShakeAngle, ReadyShakeTime, a => transform.LocalEulerAngles = new Vector3(0, 0, a))
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopStyle.PingPong);
        tweens.Value(Container, rect.AnchoredPosition.X, readyShakeOrigin.X + ReadyShakeDistance, ReadyShakeTime * 0.62f, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x })
            .SetLoops(-1, LoopStyle.PingPong);
        tweens.Value(Container, rect.AnchoredPosition.Y, readyShakeOrigin.Y + ReadyShakeDistance / 2, ReadyShakeTime * 0.85f, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y })
            .SetLoops(-1, LoopStyle.PingPong);
    }

    protected override void OnActivate()
    {
        BaseAbilityScriptable.onAnyAbilityTrigger += OnAnyAbilityTrigger;
        BaseAbilityScriptable.onChargeChanged += OnChargeChanged;
        if (!FollowFocusedHero)
        {
            Refresh();
            return;
        }
        var deck = PlayerDeckController.Instance;
        deck.onFocusHeroChange += Retarget;
        deck.onHeroAddToDeck += Retarget;
        Retarget();
    }

    protected override void OnDeactivate()
    {
        BaseAbilityScriptable.onAnyAbilityTrigger -= OnAnyAbilityTrigger;
        BaseAbilityScriptable.onChargeChanged -= OnChargeChanged;
        if (!FollowFocusedHero)
        {
            CancelReadyShake();
            return;
        }
        var deck = PlayerDeckController.Instance;
        deck.onFocusHeroChange -= Retarget;
        deck.onHeroAddToDeck -= Retarget;
        Untrack();
    }

    public void OnChargeChanged(ProfileInstance profile)
    {
        if (ReferenceEquals(profile, Hero) && ability is not null && Container.ActiveSelf)
            RefreshFill();
    }

    public void OnAnyAbilityTrigger(BaseAbilityScriptable triggered, AbilitySceneData data, Side side)
    {
        if (side == Side.Player && Hero is not null && ReferenceEquals(data.Trigger, Hero) && Container.ActiveSelf)
            UIFlasher.FlashAllUIRecursive(Container, Engine.Drawing.Color.White, HudBars.DelaySeconds, false);
    }
}
