/*
 * Checks the combat text's style table and its animation file for gaps and mismatches. Check reads
 * the styles from CombatTextView, reports each problem to the context as a message and carries on
 * with the next test. StyleErrors counts the styles per kind and takes the table as a parameter,
 * so it also works on a list other than the game's own.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Combat.Hud;

/// <summary>
/// The combat text template's part of the content check: one style per kind, their tags in the text table and their
/// sounds among the recipes.
/// </summary>
public sealed class CombatTextContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        foreach (var message in StyleErrors(CombatFeedback.TemplateId, CombatTextView.Styles))
            context.Error(message);
        foreach (var style in CombatTextView.Styles)
        {
            // An empty TagKey or SfxId means the style has no tag or no sound, so there is nothing
            // to look up.
            if (style.TagKey.Length > 0)
                context.RequireText(style.TagKey, CombatFeedback.TemplateId);
            if (style.SfxId.Length > 0)
                context.RequireSound(style.SfxId, CombatFeedback.TemplateId);
        }
        context.RequireText(CombatFeedback.DodgeLabelKey, CombatFeedback.TemplateId);
        // The enum's names double as state names in the animation file, so renaming a member calls
        // for renaming its state too.
        var states = Enum.GetNames<CombatTextAnimatorState>();
        foreach (var error in StateMachineFile.Errors(context.Folder, CombatText.ClipsPath, []))
            context.Error(error);
        var machine = StateMachineFile.Parse(File.ReadAllText(System.IO.Path.Combine(context.Folder, CombatText.ClipsPath)), CombatText.ClipsPath);
        foreach (var state in states.Where(s => machine.FindState(s) is null))
            context.Error($"{CombatText.ClipsPath}: no state {state}, which a style may play");
        // A track passes if its path is empty and its property is among PoseProperties; a pose
        // property under a child's path is still reported.
        foreach (var track in machine.Clips.SelectMany(c => c.Tracks).Where(t => t.Path.Length > 0 || !CombatText.PoseProperties.Contains(t.Property)))
            context.Error($"{CombatText.ClipsPath}: a track drives {track.Path}/{track.Property}, which is not the text's pose");
        foreach (var style in CombatTextView.Styles.Where(s => s.Vfx.Length > 0 && s.Vfx != CombatTextView.SparksEffect))
            context.Error($"{CombatFeedback.TemplateId}: the {style.Kind} style plays the effect {style.Vfx}, which the template lacks");
    }

    /// <summary>A kind without a style shows nothing; a second style of a kind is never used.</summary>
    public static IEnumerable<string> StyleErrors(string template, IReadOnlyList<CombatTextStyle> styles)
    {
        // Walks the enum and not the styles, because a kind without a style appears nowhere in the
        // list.
        foreach (var kind in Enum.GetValues<CombatTextKind>())
        {
            var count = styles.Count(s => s.Kind == kind);
            if (count == 0)
                yield return $"{template}: missing CombatTextStyle for {kind}, it will not be shown.";
            else if (count > 1)
                yield return $"{template}: {count} CombatTextStyles for {kind}, only the first one is used.";
        }
    }
}
