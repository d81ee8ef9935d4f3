/*
 * Holds the look of the combat texts as data and builds the object that shows them. Styles has one
 * entry per kind, and CombatTextContentRule checks that table against the enum, the texts, the
 * sounds and the animation states. Build makes a root with a body that carries the sparks, the tag
 * and the number, then hands these widgets and both tables to a CombatText component. The labels
 * start empty, and the animator is attached last.
 */
using System.Numerics;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.HeroesUi.LootDie;
using Quenfold.Game.Theme;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The combat text template: a small tag line over a big number, and the look of every kind. Crits are gold and
/// burst in sparks and shake, damage taken is red, heals green and bleed ticks drip.
/// </summary>
public static class CombatTextView
{
    /// <summary>
    /// Build derives its boxes from these two sizes. The body is 84 * 1.7 + 40 = 182.8 high, which
    /// takes the number's box of 109.2 and the tag's of 56 with 17.6 to spare between them.
    /// </summary>
    public const float ValueSize = 84;
    public const float TagSize = 40;

    /// <summary>The burst of sparks behind a crit's and an ability's number.</summary>
    public const string SparksEffect = "Sparks";

    /// <summary>
    /// Whatever an entry leaves out comes from the CombatTextStyle defaults: Dealt is white at
    /// scale 1 for 0.9 seconds, and Combo stacks in steps of 55. No entry turns off ShowOverHeroes
    /// or ShowOverEnemies, so each kind may show over both sides. Motion and AnimatorState are
    /// chosen separately: Ability moves like a crit but plays the Hit state.
    /// </summary>
    public static IReadOnlyList<CombatTextStyle> Styles { get; } =
    [
        new() { Kind = CombatTextKind.Dealt, Motion = CombatTextMotion.Rise, ScreenOffset = new Vector2(0, 40), StackStep = 100 },
        new() { Kind = CombatTextKind.Taken, Motion = CombatTextMotion.Rise, ValueColor = Palette.Danger, Prefix = "-", ScreenOffset = new Vector2(0, 40), StackStep = 100 },
        new() { Kind = CombatTextKind.Crit, Motion = CombatTextMotion.Crit, AnimatorState = CombatTextAnimatorState.Crit, Vfx = SparksEffect, ValueColor = Palette.Price, TagColor = Palette.Price, TagKey = "UI.Label.Crit", SfxId = "crit", Scale = 1.3f, Duration = 1.1f, ScreenOffset = new Vector2(0, 60), StackStep = 130 },
        new() { Kind = CombatTextKind.CritTaken, Motion = CombatTextMotion.Crit, AnimatorState = CombatTextAnimatorState.Crit, ValueColor = Palette.Danger, TagColor = Palette.Danger, TagKey = "UI.Label.Crit", SfxId = "crit_taken", Prefix = "-", Scale = 1.2f, Duration = 1.1f, ScreenOffset = new Vector2(0, 60), StackStep = 130 },
        new() { Kind = CombatTextKind.Dodge, Motion = CombatTextMotion.Slide, ValueColor = Palette.Neutral, SfxId = "dodge", Scale = 0.8f, StackStep = 90 },
        new() { Kind = CombatTextKind.Bleed, Motion = CombatTextMotion.Drip, ValueColor = Palette.Danger, TagColor = Palette.Danger, TagKey = "UI.Label.Bleed", SfxId = "bleed_tick", Scale = 0.75f, ScreenOffset = new Vector2(0, -20), StackStep = 90 },
        new() { Kind = CombatTextKind.Heal, Motion = CombatTextMotion.Float, ValueColor = Palette.Confirm, Prefix = "+", SfxId = "heal", Scale = 0.8f, StackStep = 80 },
        new() { Kind = CombatTextKind.Combo, Motion = CombatTextMotion.Bump, TagKey = "UI.Label.Combo", Prefix = "x", Scale = 0.7f, Duration = 1.2f, SfxId = "combo" },
        new() { Kind = CombatTextKind.Ability, Motion = CombatTextMotion.Crit, AnimatorState = CombatTextAnimatorState.Hit, Vfx = SparksEffect, ValueColor = Palette.Selected, TagColor = Color.White, Scale = 1.1f, ScreenOffset = new Vector2(0, 60), StackStep = 120 },
    ];

    public static IReadOnlyList<Color> ComboColors { get; } = [Color.White, Palette.Price, Palette.ComboHot, Palette.Danger];

    public static SceneObject Build()
    {
        var root = new SceneObject(CombatFeedback.TemplateId);
        var rootRect = root.AddComponent(new RectTransform());
        // Equal anchors and no size make the root a single point, and the body is centred on it.
        rootRect.AnchorMin = rootRect.AnchorMax = Vector2.Zero;
        rootRect.SizeDelta = Vector2.Zero;
        // The text floats over the fight, so it must not take presses meant for what lies beneath.
        var group = root.AddComponent(new TransparencyGroup { BlocksPointer = false });
        var body = Ui.Node("Body", new Vector2(600, ValueSize * 1.7f + TagSize));
        var bodyRect = body.GetComponent<RectTransform>()!;
        bodyRect.AnchorMin = bodyRect.AnchorMax = new Vector2(0.5f, 0.5f);
        var value = Ui.Text("", ValueSize, out var valueLabel, box: new Vector2(600, ValueSize * 1.3f));
        value.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(600, ValueSize * 1.3f));
        var tag = Ui.Text("", TagSize, out var tagLabel, box: new Vector2(600, TagSize * 1.4f));
        tag.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(600, TagSize * 1.4f), new Vector2(-24, 0));
        // Tilts the tag by 6 degrees, about 0.105 radians; the number below it stays level.
        tag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 6 * MathF.PI / 180);
        var sparks = LootProgressionIconView.Sparkle();
        // A style names its effect through Vfx, so the node has to carry the same constant as its
        // name.
        sparks.Name = SparksEffect;
        // The sparks go in first so that they lie behind the tag and the number.
        body.Add(sparks, tag, value);
        root.Add(body);
        var text = new CombatText
        {
            Root = rootRect,
            Body = bodyRect,
            Value = valueLabel,
            Tag = tagLabel,
            Group = group,
            Styles = Styles,
            ComboColors = ComboColors,
            Effects = [sparks],
            ClipAnimator = new Animator { Machine = StateMachineFile.Load(CombatText.ClipsPath) },
        };
        // The animator binds its tracks to the text's pose when it is made, so the text comes first.
        return root.With(text).With(text.ClipAnimator);
    }
}
