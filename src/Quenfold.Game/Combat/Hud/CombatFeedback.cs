/*
 * Turns combat results into floating texts, sounds and camera shakes. The Show methods pick a kind
 * and value and pass them to SpawnStacked, which takes a CombatText from the pool, lifts the
 * target's older texts and plays the new one; its finish callback returns it to the pool.
 * TrackAttack keeps a chain per attacker and must run before ShowAttack for the combo chip to
 * count the current hit. Stacks, chains and bleed times are keyed by scene object and stay until a
 * prune finds the key destroyed.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Shell.Audio;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.Motion;
using Quenfold.Game.Shell.Singletons;
using Quenfold.Game.Shell.Utilities;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The floating texts of a fight: damage, crits, dodges, bleed ticks, lifesteal, ability hits and the combo chip of
/// chained hits. Texts are pooled and stack per unit; it outlives scenes, and drops the records of destroyed units
/// only when the pool runs dry.
/// </summary>
public sealed class CombatFeedback : Singleton<CombatFeedback>
{
    public const string TemplateId = "combat_text";
    public const string DodgeLabelKey = "UI.Label.Dodge";
    public const string CameraDodgeTrigger = "Dodge";
    public const int MaxLivePerTarget = 4;
    public const float BleedTagCooldown = 1.5f;
    public const float ComboTimeout = 5;
    public const float ComboPitchStep = 0.1f;
    /// <summary>
    /// Sideways shifts that successive texts on one target cycle through, so neighbours do not
    /// cover each other.
    /// </summary>
    public static IReadOnlyList<float> LaneOffsets { get; } = [0, -35, 35];
    public static readonly Vector2 ComboChipOffset = new(150, 70);

    public sealed class TargetStack
    {
        /// <summary>
        /// Oldest first, since new texts are appended; the limit on live texts relies on this
        /// order.
        /// </summary>
        public List<CombatText> Live { get; } = [];
        public int Lane { get; set; }
    }

    public sealed class ComboChain
    {
        public int Count { get; set; }
        /// <summary>
        /// Set when the last hit carried RepeatAttack, so the next hit in time counts as chained
        /// even without a crit.
        /// </summary>
        public bool RepeatPending { get; set; }
        public bool LastWasCrit { get; set; }
        public double LastHitTime { get; set; }
        public CombatText? Chip { get; set; }
    }

    private readonly List<CombatText> pool = [];
    private readonly Dictionary<SceneObject, TargetStack> stacks = [];
    private readonly Dictionary<SceneObject, ComboChain> combos = [];
    private readonly Dictionary<SceneObject, double> lastBleedTickTimes = [];
    /// <summary>
    /// Shared by the prune passes, so each must leave it empty for the next.
    /// </summary>
    private readonly List<SceneObject> scratch = [];

    /// <summary>Builds one text from the template; the combat text view by default.</summary>
    public Func<SceneObject> Template { get; set; } = CombatTextView.Build;

    /// <summary>Where new texts go; the first-siblings parent of the world-anchored widgets by default.</summary>
    public Func<SceneObject?> Parent { get; set; } = static () => ContextUIController.Instance?.ParentFirstSiblings;

    private static double Now => Engine.Application.Current.Time.GameTime;

    public ComboChain? GetChain(SceneObject attacker) => combos.GetValueOrDefault(attacker);

    public TargetStack GetStack(SceneObject target)
    {
        if (!stacks.TryGetValue(target, out var stack))
            stacks[target] = stack = new TargetStack();
        return stack;
    }

    /// <summary>
    /// Extends or restarts the attacker's chain. A hit counts as chained within ComboTimeout of the
    /// last one if that one announced a repeat, or if both are crits. A repeat-announcing hit at 10
    /// s gives 1 and a hit at 14 s gives 2, but at 15.5 s the count restarts at 1. A dodge clears
    /// the chain.
    /// </summary>
    public void TrackAttack(SceneObject attacker, CombatResult result)
    {
        if (!combos.TryGetValue(attacker, out var chain))
            combos[attacker] = chain = new ComboChain();
        if (result.DidDodge)
        {
            chain.Count = 0;
            chain.RepeatPending = false;
            chain.LastWasCrit = false;
            return;
        }
        var now = Now;
        var chained = now - chain.LastHitTime <= ComboTimeout && (chain.RepeatPending || (result.IsCrit && chain.LastWasCrit));
        chain.Count = chained ? chain.Count + 1 : 1;
        chain.RepeatPending = result.RepeatAttack;
        chain.LastWasCrit = result.IsCrit;
        chain.LastHitTime = now;
    }

    /// <summary>An expanded mini chat lies over the fight; its hits, dodges, bleeds and abilities then go unshown and unheard.</summary>
    private static bool Silenced => SocialUi.Chat.MiniChatController.IsMiniChatExpanded;

    public void ShowAttack(CombatResult result, SceneObject attacker, CombatTextAnchor attackerAnchor, CombatTextAnchor targetAnchor, bool targetIsPlayerSide)
    {
        if (result.DidDodge || Silenced)
            return;
        var kind = (targetIsPlayerSide, result.IsCrit) switch
        {
            (true, true) => CombatTextKind.CritTaken,
            (true, false) => CombatTextKind.Taken,
            (false, true) => CombatTextKind.Crit,
            _ => CombatTextKind.Dealt,
        };
        SpawnStacked(kind, ConversionUtils.ToAA(result.FinalDamage, 2), targetAnchor, 1, true, "");
        if (result.IsCrit)
            PlayCritImpact();
        if (result.LifestealAmount > 0)
            SpawnStacked(CombatTextKind.Heal, ConversionUtils.ToAA(result.LifestealAmount, 2), attackerAnchor, 1, false, "");
        // A chain of one is a plain hit, so the chip starts at the second.
        if (attacker.IsAlive && combos.TryGetValue(attacker, out var chain) && chain.Count >= 2)
            ShowComboChip(chain, targetAnchor);
    }

    public void ShowAbilityHit(CombatResult result, string abilityName, CombatTextAnchor targetAnchor)
    {
        if (!result.DidDodge && !Silenced)
            SpawnStacked(CombatTextKind.Ability, ConversionUtils.ToAA(result.FinalDamage, 2), targetAnchor, 1, true, abilityName);
    }

    public void ShowDodge(CombatTextAnchor defenderAnchor, HPController? attacker)
    {
        if (Silenced)
            return;
        // The direction mirrors the text's sideways motion: -1 when a living attacker stands to
        // the right of the defender, otherwise 1, also when there is no attacker.
        var direction = attacker is { IsAlive: true } && attacker.Owner.Transform.Position.X > defenderAnchor.Position.X ? -1 : 1;
        SpawnStacked(CombatTextKind.Dodge, Localize(DodgeLabelKey), defenderAnchor, direction, false, "");
    }

    public void ShowBleed(long damage, CombatTextAnchor defenderAnchor)
    {
        if (Silenced)
            return;
        var now = Now;
        // The time is renewed on every tick, tagged or not, so the tag returns only after a pause
        // longer than the cooldown. Ticks one second apart show it on the first alone.
        var withTag = !lastBleedTickTimes.TryGetValue(defenderAnchor.StackKey, out var last) || now - last > BleedTagCooldown;
        lastBleedTickTimes[defenderAnchor.StackKey] = now;
        SpawnStacked(CombatTextKind.Bleed, ConversionUtils.ToAA(damage, 2), defenderAnchor, 1, withTag, "");
    }

    /// <summary>The first-person flinch of a hero's dodge, when the camera has a state machine that knows it.</summary>
    public static void PlayPlayerDodgeCamera()
    {
        if (CameraController.Instance?.Owner.GetComponent<Animator>() is { } animator && animator.HasParameter(CameraDodgeTrigger))
            animator.SetTrigger(CameraDodgeTrigger);
    }

    private void ShowComboChip(ComboChain chain, CombatTextAnchor targetAnchor)
    {
        var text = TakeFromPool();
        if (text?.GetStyle(CombatTextKind.Combo) is not { } style || !style.IsShownAt(targetAnchor))
        {
            if (text is not null)
                pool.Add(text);
            return;
        }
        // Finishing the old chip runs its callback, which clears chain.Chip and pools it, so this
        // must come before the new chip is stored.
        chain.Chip?.ForceFinish();
        chain.Chip = text;
        text.Play(CombatTextKind.Combo, chain.Count.ToString(CultureInfo.InvariantCulture), Localize(style.TagKey), text.GetComboColor(chain.Count),
            targetAnchor.Position, ComboChipOffset + style.ScreenOffset, 1, done =>
            {
                // Clears only its own entry, so a chip that ends late cannot drop a newer one.
                if (chain.Chip == done)
                    chain.Chip = null;
                pool.Add(done);
            });
        // The pitch climbs with the chain: 1 at two hits, 1.2 at four.
        PlaySfx(style, 1 + ComboPitchStep * (chain.Count - 2));
    }

    /// <summary>
    /// Styles live on the text itself, so one is taken first and put back if its style is missing
    /// or not shown at this anchor.
    /// </summary>
    private void SpawnStacked(CombatTextKind kind, string value, CombatTextAnchor anchor, float direction, bool withTag, string tagOverride)
    {
        var text = TakeFromPool();
        if (text is null)
            return;
        if (text.GetStyle(kind) is not { } style || !style.IsShownAt(anchor))
        {
            pool.Add(text);
            return;
        }
        var stack = GetStack(anchor.StackKey);
        // Lifts the older texts before the new one joins the list, so the new one starts at the
        // bottom.
        foreach (var live in stack.Live)
            live.Lift(style.StackStep);
        var lane = LaneOffsets[stack.Lane % LaneOffsets.Count];
        stack.Lane++;
        stack.Live.Add(text);
        var tag = !withTag ? "" : tagOverride.Length > 0 ? tagOverride : Localize(style.TagKey);
        text.Play(kind, value, tag, style.ValueColor, anchor.Position, new Vector2(style.ScreenOffset.X + lane, style.ScreenOffset.Y), direction, done =>
        {
            stack.Live.Remove(done);
            pool.Add(done);
        });
        // ForceFinish runs the callback at once, which removes the text from Live; the loop ends
        // only because of that. A fifth text ends the oldest.
        while (stack.Live.Count > MaxLivePerTarget)
            stack.Live[0].ForceFinish();
        PlaySfx(style, 1);
    }

    /// <summary>
    /// Hands out a text that is no longer in the pool, so the caller must play it or add it back.
    /// Destroyed texts met on the way are dropped. An empty pool triggers the prune and then a new
    /// text, or null without a parent.
    /// </summary>
    private CombatText? TakeFromPool()
    {
        while (pool.Count > 0)
        {
            var last = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            if (last.IsAlive)
                return last;
        }
        PruneDestroyedTargets();
        if (Parent() is not { } parent)
            return null;
        var made = Template();
        made.SetActive(false);
        parent.Add(made);
        return made.GetComponent<CombatText>();
    }

    private void PruneDestroyedTargets()
    {
        RemoveDestroyedKeys(stacks);
        RemoveDestroyedKeys(combos);
        RemoveDestroyedKeys(lastBleedTickTimes);
    }

    /// <summary>
    /// Gathers the dead keys first and removes them afterwards, so the map does not change while it
    /// is being walked.
    /// </summary>
    private void RemoveDestroyedKeys<T>(Dictionary<SceneObject, T> map)
    {
        foreach (var key in map.Keys)
        {
            if (!key.IsAlive)
                scratch.Add(key);
        }
        foreach (var key in scratch)
            map.Remove(key);
        scratch.Clear();
    }

    private static void PlayCritImpact()
    {
        if (CameraController.Instance is { } camera)
            ObjectShake.ShakeObject(camera.Owner);
    }

    /// <summary>
    /// The pitch is set on the item that playing returns, so a style without a sound or a missing
    /// audio controller leaves nothing to adjust.
    /// </summary>
    private static void PlaySfx(CombatTextStyle style, float pitch)
    {
        if (style.SfxId.Length == 0)
            return;
        if (AudioController.Instance?.Play2DAudioClip(style.SfxId, false) is { } item)
            item.audioSource.Pitch = pitch;
    }

    private static string Localize(string key) => key.Length == 0 ? "" : Texts.Get(key);
}
