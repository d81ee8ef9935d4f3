/*
 * Checks the floating combat texts: their motion curves, the combo chain, how texts stack over a
 * target and which style each result gets. The feedback singleton creates texts under a parent
 * made for the test, and the tests read them back from that parent, from a target's stack or from
 * an attacker's chain. An attack is handled in two calls: tracking it updates the chain, and
 * showing it then draws the texts from that chain. The fixture advances frames, 60 to the second,
 * to let texts and time windows run out. A second class checks the list of text styles for gaps
 * and duplicates.
 */
using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Combat.Hud;

namespace Quenfold.Game.Tests.Combat.Hud;

public sealed class CombatFeedbackTests : IDisposable
{
    private readonly CombatFixture fixture = new();
    private readonly CombatFeedback feedback;
    private readonly SceneObject parent;

    public CombatFeedbackTests()
    {
        // The text source is registered before the singleton is first used. It answers with keys,
        // so labels are expected as "UI.Label.Crit" and not as translated words.
        fixture.App.Services.Set<Game.Data.ITextSource>(new Game.Data.KeyTexts());
        parent = fixture.Spawn("Texts", new RectTransform());
        feedback = CombatFeedback.Instance;
        feedback.Parent = () => parent;
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A finished text can still exist as an object, so the filter keeps those that are playing.
    /// </summary>
    private List<CombatText> Live() => parent.GetComponentsInChildren<CombatText>().Where(t => t.IsPlaying).ToList();

    private static CombatResult Hit(long damage = 100, bool crit = false, bool repeat = false, bool dodge = false, long lifesteal = 0) =>
        new() { FinalDamage = damage, IsCrit = crit, RepeatAttack = repeat, DidDodge = dodge, LifestealAmount = lifesteal };

    [Fact]
    public void Sampling_rise_between_its_keys_eases_halfway()
    {
        // The time lies halfway between two keys, where the eased pose has risen 15 units at scale
        // 1.06 and full opacity.
        var pose = CombatTextMotionCurves.Sample(CombatTextMotion.Rise, 0.18f, 1);
        Assert.Equal(15, pose.Offset.Y, 3);
        Assert.Equal(1.06f, pose.Scale, 3);
        Assert.Equal(1, pose.Alpha, 3);
        // The last argument is a side: its sign mirrors the tilt, -8 degrees for 1 and 8 for -1.
        Assert.Equal(-8, CombatTextMotionCurves.Sample(CombatTextMotion.Slide, 0.5f, 1).Rotation, 3);
        Assert.Equal(8, CombatTextMotionCurves.Sample(CombatTextMotion.Slide, 0.5f, -1).Rotation, 3);
        // A motion that is not defined gives an invisible pose instead of an exception.
        Assert.Equal(0, CombatTextMotionCurves.Sample((CombatTextMotion)42, 1, 1).Alpha, 3);
    }

    [Theory]
    [InlineData(new[] { false, false }, new[] { true, false }, 0.5, 2)]   // hit, repeat, hit: chained
    [InlineData(new[] { true, true }, new[] { false, false }, 0.5, 2)]    // two crits in a row chain
    [InlineData(new[] { true, false }, new[] { false, false }, 0.5, 1)]   // a plain hit after a crit restarts
    [InlineData(new[] { false, false }, new[] { true, false }, 6.0, 1)]   // more than 5 s apart restarts
    public void The_combo_chain_counts_repeats_and_crit_runs_within_five_seconds(bool[] crits, bool[] repeats, double gap, int count)
    {
        var attacker = fixture.Spawn("Attacker");
        feedback.TrackAttack(attacker, Hit(crit: crits[0], repeat: repeats[0]));
        // The gap becomes frames: 0.5 s is 30 frames and stays inside the window, 6 s is 360 and
        // falls outside it.
        fixture.Run((int)(gap * 60));
        // In the first row the second hit is plain but still chains, because the hit before it
        // announced a repeat.
        feedback.TrackAttack(attacker, Hit(crit: crits[1], repeat: repeats[1]));
        Assert.Equal(count, feedback.GetChain(attacker)!.Count);

        // A dodge empties the chain to 0, whereas a hit that breaks the chain restarts it at 1.
        feedback.TrackAttack(attacker, Hit(dodge: true));
        Assert.Equal(0, feedback.GetChain(attacker)!.Count);
    }

    [Fact]
    public void A_chained_hit_shows_the_chip_in_the_combo_colours_and_a_dodge_shows_nothing()
    {
        var attacker = fixture.Spawn("Attacker");
        var target = fixture.Spawn("Target");
        var on = new CombatTextAnchor(target, Vector3.Zero, false);
        var from = new CombatTextAnchor(attacker, Vector3.Zero, true);

        feedback.TrackAttack(attacker, Hit(repeat: true));
        feedback.ShowAttack(Hit(repeat: true), attacker, from, on, false);
        // The chain stands at 1 after the first hit, so the damage number is alone and no combo
        // chip has been created.
        Assert.Single(Live());

        feedback.TrackAttack(attacker, Hit(repeat: true, lifesteal: 12));
        feedback.ShowAttack(Hit(repeat: true, lifesteal: 12), attacker, from, on, false);
        // The second tracked hit brings the chain to 2, which is where the chip appears, in the
        // first combo colour. The stolen life is a separate heal text without a tag.
        var chip = feedback.GetChain(attacker)!.Chip!;
        Assert.Equal("x2", chip.Value.Text);
        Assert.Equal(CombatTextView.ComboColors[0], chip.Value.Color);
        Assert.Contains(Live(), t => t.Style!.Kind == CombatTextKind.Heal && t.Value.Text == "+12" && !t.Tag.Owner.ActiveSelf);

        // Five more tracked hits take the chain from 2 to 7 with no frames between them. The
        // chip's colour follows that count, so it reaches the last colour even though the result
        // shown next is a plain hit.
        for (var i = 0; i < 5; i++)
            feedback.TrackAttack(attacker, Hit(repeat: true));
        feedback.ShowAttack(Hit(), attacker, from, on, false);
        Assert.Equal(CombatTextView.ComboColors[^1], feedback.GetChain(attacker)!.Chip!.Value.Color);

        var before = Live().Count;
        feedback.TrackAttack(attacker, Hit(dodge: true));
        // ShowAttack adds nothing for a dodge, so the number of live texts stays as it was; dodges
        // have their own call.
        feedback.ShowAttack(Hit(dodge: true), attacker, from, on, false);
        Assert.Equal(before, Live().Count);
    }

    [Fact]
    public void A_fifth_text_finishes_the_oldest_lanes_cycle_and_older_texts_are_lifted()
    {
        var target = fixture.Spawn("Target");
        var on = new CombatTextAnchor(target, Vector3.Zero, false);
        // The damage doubles as a label from 1 to 5, which makes it visible below which text was
        // dropped.
        for (var i = 0; i < 5; i++)
            feedback.ShowAbilityHit(Hit(damage: i + 1), "", on);

        var stack = feedback.GetStack(target);
        Assert.Equal(["2", "3", "4", "5"], stack.Live.Select(t => t.Value.Text));
        // The lane counts all texts shown, 5 here, although the stack holds no more than four at
        // once.
        Assert.Equal(5, stack.Lane);
        var step = CombatTextView.Styles.First(s => s.Kind == CombatTextKind.Ability).StackStep;
        // A text is lifted by one step for every newer one: the oldest of the four has three after
        // it and sits at 3 steps, the newest at 0.
        Assert.Equal(3 * step, stack.Live[0].TargetStackOffset);
        Assert.Equal(0, stack.Live[^1].TargetStackOffset);

        fixture.Run(120);
        Assert.Empty(stack.Live);
    }

    [Fact]
    public void Crits_take_the_crit_kind_of_their_side_and_bleed_tags_wait_a_second_and_a_half()
    {
        var hero = fixture.Spawn("Hero");
        var monster = fixture.Spawn("Monster");
        var heroAnchor = new CombatTextAnchor(hero, Vector3.Zero, true);
        var monsterAnchor = new CombatTextAnchor(monster, Vector3.Zero, false);
        // The last argument is true when the monster strikes the hero. Texts go to the stack of
        // the unit that was hit, so the hero's stack gets the taken kind and the monster's the
        // dealt kind.
        feedback.ShowAttack(Hit(crit: true), monster, monsterAnchor, heroAnchor, true);
        feedback.ShowAttack(Hit(crit: true), hero, heroAnchor, monsterAnchor, false);
        Assert.Equal(CombatTextKind.CritTaken, feedback.GetStack(hero).Live[0].Style!.Kind);
        Assert.Equal(CombatTextKind.Crit, feedback.GetStack(monster).Live[0].Style!.Kind);
        Assert.Equal("UI.Label.Crit", feedback.GetStack(monster).Live[0].Tag.Text);

        bool[] tags = [];
        // The values are waits before each bleed, so the bleeds fall at 0, 1 and 3 s. The one at 1
        // s comes too soon after the first tag and shows its number without one.
        foreach (var seconds in new[] { 0, 1, 2 })
        {
            fixture.Run(seconds * 60);
            feedback.ShowBleed(5, monsterAnchor);
            tags = [.. tags, feedback.GetStack(monster).Live[^1].Tag.Owner.ActiveSelf];
        }
        Assert.Equal([true, false, true], tags);
    }

    [Fact]
    public void A_crit_plays_its_clip_with_sparks_and_goes_back_to_idle_while_a_plain_hit_runs_on_its_curve_without_them()
    {
        var monster = fixture.Spawn("Monster");
        var hero = fixture.Spawn("Hero");
        var anchor = new CombatTextAnchor(monster, Vector3.Zero, false);
        feedback.ShowAttack(Hit(crit: true), hero, new CombatTextAnchor(hero, Vector3.Zero, true), anchor, false);
        var crit = feedback.GetStack(monster).Live[0];
        Assert.Equal("Crit", crit.ClipAnimator!.CurrentState);
        Assert.True(crit.Effects.Single(e => e.Name == CombatTextView.SparksEffect).ActiveSelf);
        fixture.Run(9);
        // A tenth of the way into the clip the number has popped past its full size.
        Assert.True(crit.Body.Owner.Transform.LocalScale.X > 1.3f * 1.2f, "the crit pops in");
        // The length is read while the crit clip is still playing, since the animator later
        // returns to idle. The two frames added carry the run safely past the end.
        var length = crit.ClipAnimator.CurrentStateLength;
        fixture.Run((int)(length * 60) + 2);
        Assert.False(crit.IsPlaying);
        Assert.Equal(CombatText.IdleState, crit.ClipAnimator.CurrentState);

        feedback.ShowAttack(Hit(), hero, new CombatTextAnchor(hero, Vector3.Zero, true), anchor, false);
        var plain = feedback.GetStack(monster).Live[^1];
        // A plain hit leaves the animator idle and is moved by its curve, so its end does not
        // depend on a clip; it is over within 90 frames.
        Assert.Equal(CombatText.IdleState, plain.ClipAnimator!.CurrentState);
        Assert.All(plain.Effects, e => Assert.False(e.ActiveSelf));
        fixture.Run(90);
        Assert.False(plain.IsPlaying);
    }

    [Fact]
    public void A_dodge_drifts_away_from_an_attacker_on_its_right()
    {
        var defender = fixture.Spawn("Defender");
        var attacker = fixture.Spawn("Attacker", new HPController());
        attacker.Transform.Position = new Vector3(5, 0, 0);
        // The defender is at the origin and the attacker at X 5, so the text must move to negative
        // X. The direction comes from the attacker's component, and 20 frames give the drift time
        // to show.
        feedback.ShowDodge(new CombatTextAnchor(defender, Vector3.Zero, false), attacker.GetComponent<HPController>());
        var text = feedback.GetStack(defender).Live[0];
        Assert.Equal("UI.Label.Dodge", text.Value.Text);
        fixture.Run(20);
        Assert.True(text.Body.AnchoredPosition.X < 0);
    }
}

/// <summary>
/// Guards the style list that the texts are drawn from, where each kind should occur exactly once.
/// </summary>
public sealed class CombatTextStyleCheckTests
{
    [Fact]
    public void A_missing_or_doubled_style_is_reported_and_the_shipped_list_is_whole()
    {
        Assert.Empty(CombatTextContentRule.StyleErrors("combat_text", CombatTextView.Styles));
        // Removing Heal and appending a second Dodge makes one gap and one duplicate, so both
        // messages are tested in one pass. They are compared in order, Dodge before Heal.
        var styles = CombatTextView.Styles.Where(s => s.Kind != CombatTextKind.Heal).Append(new CombatTextStyle { Kind = CombatTextKind.Dodge }).ToList();
        Assert.Equal(
            ["combat_text: 2 CombatTextStyles for Dodge, only the first one is used.", "combat_text: missing CombatTextStyle for Heal, it will not be shown."],
            CombatTextContentRule.StyleErrors("combat_text", styles));
    }
}
