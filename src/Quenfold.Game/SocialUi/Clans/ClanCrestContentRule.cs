/*
 * Parses the clan config in the checked folder and reports to the context an empty list, or an
 * entry whose picture or text is required but missing.
 */
using Quenfold.Game.Data.Check;
using Quenfold.Game.Online;

namespace Quenfold.Game.SocialUi.Clans;

/// <summary>The clan screens' part of the content check: every emblem, background and affinity a clan can choose exists.</summary>
public sealed class ClanCrestContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        var path = Path.Combine(context.Folder, ClanConfig.FilePath);
        var config = ClanConfig.Parse(File.ReadAllText(path));
        // An empty list needs its own test, because the loops below would pass over it without a
        // word. They still run after this error, so one check can report several problems.
        if (config.ClanIcons.Length == 0 || config.ClanBackgrounds.Length == 0 || config.ClanAffinities.Length == 0)
            context.Error(ClanConfig.FilePath + ": a clan needs emblems, backgrounds and affinities to choose from");
        foreach (var icon in config.ClanIcons)
            context.RequirePicture(icon, ClanConfig.FilePath + " ClanIcons");
        foreach (var background in config.ClanBackgrounds)
            context.RequirePicture(background, ClanConfig.FilePath + " ClanBackgrounds");
        foreach (var affinity in config.ClanAffinities)
            context.RequireText(affinity, ClanConfig.FilePath + " ClanAffinities");
    }
}
