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
            if (style.TagKey.Length > 0)
                context.RequireText(style.TagKey, CombatFeedback.TemplateId);
            if (style.SfxId.Length > 0)
                context.RequireSound(style.SfxId, CombatFeedback.TemplateId);
        }
        context.RequireText(CombatFeedback.DodgeLabelKey, CombatFeedback.TemplateId);
    }

    /// <summary>A kind without a style shows nothing; a second style of a kind is never used.</summary>
    public static IEnumerable<string> StyleErrors(string template, IReadOnlyList<CombatTextStyle> styles)
    {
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
