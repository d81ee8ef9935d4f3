using Quenfold.Engine;
using Quenfold.Engine.Routines;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Panels;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>The trigger and the cast: which path a ready ability takes, and how every cast begins and ends.</summary>
public abstract partial class BaseAbilityScriptable
{
    public const string TriggerEffect = "ability_trigger_vfx";
    public const string TriggerSound = "success";

    /// <summary>Seconds the player sees the trigger before the quick-time check; plain seconds.</summary>
    public const float QuickTimeLeadSeconds = 1f;

    /// <summary>Seconds an opponent's successful check holds before its cast; plain seconds.</summary>
    public const float OpponentTriggerHoldSeconds = 0.5f;

    protected static bool QuickTimeOn => ZindleGameConfig.Instance.EnableHeroAbilityQuickTime;

    private static QuickTimeEventPanel? QuickTimePanel => QuickTimeEventPanel.Instance;

    protected static bool AnyPanelOpen => SceneCache.Instance.IsAnyPanelOpen;

    /// <summary>
    /// Spends a full charge and casts: animated in the team view with no panel open, else at once, where the
    /// quick-time switch makes the outcome a draw against <see cref="HitChance"/>. The unit waits for this.
    /// </summary>
    public IEnumerator<object?> TriggerIfCharged(AbilitySceneData data, Side side)
    {
        if (data.Trigger is not { } trigger || !WillTrigger(trigger))
            yield break;
        Record(trigger).Charge = 0;
        Events.ChargeChanged?.Invoke(trigger);
        Events.AnyTrigger?.Invoke(this, data, side);
        if (!AnyPanelOpen && CombatScene.Instance?.ActiveView == View.Team)
        {
            yield return RunAbilitySafely(data, side);
            yield break;
        }
        var roll = Application.Current.Random.Value;
        if (roll < HitChance || !QuickTimeOn)
        {
            Apply(data, side);
            OnEnd(data, side);
        }
    }

    /// <summary>
    /// Runs the cast as a stack of nested routines, so a throw anywhere in it is caught here: the blockers, the
    /// bleed pause and the player's input are given back, the error is logged and the unit's turn goes on.
    /// </summary>
    internal IEnumerator<object?> RunAbilitySafely(AbilitySceneData data, Side side)
    {
        var stack = new Stack<IEnumerator<object?>>();
        stack.Push(AnimateAbility(data, side));
        Exception? failure = null;
        try
        {
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                bool more;
                try
                {
                    more = top.MoveNext();
                }
                catch (Exception exception)
                {
                    failure = exception;
                    break;
                }
                if (!more)
                {
                    stack.Pop().Dispose();
                    continue;
                }
                if (top.Current is IEnumerator<object?> nested)
                    stack.Push(nested);
                else
                    yield return top.Current;
            }
        }
        finally
        {
            while (stack.Count > 0)
                DisposeQuietly(stack.Pop());
            CameraHighlightController.Instance?.RemoveBlocker(this);
            if (BleedController.Instance is { } bleeds)
                bleeds.Pause = false;
        }
        if (failure is null)
            yield break;
        if (side == Side.Player)
        {
            if (QuickTimePanel is { } panel && panel.IsOpen())
                panel.Close();
            Utils.SetInputState(true);
            SceneCache.Instance.ShowHUD();
        }
        Application.Current.Log.Exception(failure, "Ability cast " + Id);
    }

    /// <summary>The base cast: block the next turn, pause bleeding, show the trigger and run the check.</summary>
    protected virtual IEnumerator<object?> AnimateAbility(AbilitySceneData data, Side side)
    {
        CameraHighlightController.Instance?.AddBlocker(this);
        if (BleedController.Instance is { } bleeds)
            bleeds.Pause = true;
        if (side == Side.Player)
        {
            ShowTrigger(data);
            if (!AnyPanelOpen && QuickTimeOn)
            {
                Utils.SetInputState(false);
                yield return Wait.Seconds(QuickTimeLeadSeconds);
                SceneCache.Instance.HideHUD();
                Utils.SetInputState(true);
            }
        }
        yield return WaitTriggerCheck(data, side);
    }

    /// <summary>Writes the trigger's <see cref="ProfileAbilityCache.DidTrigger"/>: the player's tap, or the opponent's draw.</summary>
    protected IEnumerator<object?> WaitTriggerCheck(AbilitySceneData data, Side side)
    {
        if (data.Trigger is not { } trigger)
            yield break;
        var record = Record(trigger);
        record.DidTrigger = false;
        if (side == Side.Player)
        {
            if (QuickTimeOn && QuickTimePanel is { } panel)
            {
                panel.Display(data.SourceObject, this);
                while (panel.IsOpen())
                    yield return Wait.Frame;
                record.DidTrigger = panel.IsPinOverFill() && panel.Pressed;
            }
            else
            {
                yield return Wait.Frame;
                record.DidTrigger = true;
            }
            yield break;
        }
        record.DidTrigger = !QuickTimeOn || Application.Current.Random.Value < HitChance;
        if (record.DidTrigger && data.SourceObject is { IsAlive: true })
        {
            ShowTrigger(data);
            yield return Wait.Seconds(OpponentTriggerHoldSeconds);
        }
    }

    /// <summary>The end of every cast and of the direct path: the next turn may begin and the camera goes home.</summary>
    protected virtual void OnEnd(AbilitySceneData data, Side side)
    {
        CameraHighlightController.Instance?.RemoveBlocker(this);
        if (BleedController.Instance is { } bleeds)
            bleeds.Pause = false;
        // The quick-time check had the HUD away; it comes back with the fight, or after a panel that opened meanwhile.
        if (side == Side.Player && QuickTimeOn)
            SceneCache.Instance.ShowHUDOnceNoPanelIsOpen();
        if (CombatScene.Instance is { ActiveView: View.Team } scene)
            scene.ChangeToTeamView();
    }

    /// <summary>
    /// This ability's cast run for another unit's trigger, as a copying ability does. The copy registered this
    /// ability as the blocker, so a copy cut short by a throw releases it here; the copier's guard releases its own.
    /// </summary>
    internal IEnumerator<object?> CopiedCast(AbilitySceneData data, Side side)
    {
        try
        {
            yield return AnimateAbility(data, side);
        }
        finally
        {
            CameraHighlightController.Instance?.RemoveBlocker(this);
        }
    }

    /// <summary>True when the trigger's last check succeeded.</summary>
    protected bool Triggered(AbilitySceneData data) => data.Trigger is { } trigger && Record(trigger).DidTrigger;

    private void ShowTrigger(AbilitySceneData data)
    {
        if (data.SourceObject is not { IsAlive: true } source)
            return;
        SpawnEffect(TriggerEffect, source.Transform.Position);
        PlaySound(TriggerSound);
    }

    private static void DisposeQuietly(IEnumerator<object?> routine)
    {
        try
        {
            routine.Dispose();
        }
        catch (Exception exception)
        {
            Application.Current.Log.Exception(exception, "Ending an ability cast");
        }
    }
}
