/*
 * Compares the parsed ability file with the heroes in both directions, then checks what each
 * ability refers to, and lastly the pictures and sound shared by all abilities. Findings go to the
 * context, which names the file and ability concerned. A file that cannot be parsed throws
 * instead, before any of these checks run.
 */
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Combat.Abilities;

/// <summary>
/// The abilities' part of the content check: every hero's ability has an asset and every asset a hero, and each
/// asset's texts, icon, sound, effects and templates exist.
/// </summary>
public sealed class AbilityContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        // Parse already refuses empty and repeated ids, so each id below stands for exactly one
        // asset.
        var abilities = AbilityAssets.Parse(File.ReadAllText(System.IO.Path.Combine(context.Folder, AbilityAssets.Path)), AbilityAssets.Path);
        // Heroes sharing an ability count once here. The comparison is by exact case, so "Fire"
        // and "fire" are different abilities.
        var named = context.Data.Heroes.Values.Select(h => h.Ability).ToHashSet(StringComparer.Ordinal);
        foreach (var hero in context.Data.Heroes.Values)
        {
            if (!abilities.Exists(a => a.Id == hero.Ability))
                context.Error(AbilityAssets.Path + ": no asset for the ability '" + hero.Ability + "' of " + hero.Id);
        }
        foreach (var ability in abilities)
        {
            var by = AbilityAssets.Path + " " + ability.Id;
            if (!named.Contains(ability.Id))
                context.Error(by + ": no hero carries it");
            context.RequireText("Ability.Name." + ability.Id, by);
            context.RequireText("Ability.Desc." + ability.Id, by);
            context.RequirePicture(ability.Icon, by);
            context.RequireSound(ability.SFX, by);
            foreach (var effect in Effects(ability))
            {
                if (!AbilityEffects.Recipes.ContainsKey(effect))
                    context.Error(by + ": no effect '" + effect + "'");
            }
            foreach (var template in Templates(ability))
            {
                if (!AbilityTemplates.Maps().Any(m => m.id == template))
                    context.Error(by + ": no template '" + template + "'");
            }
        }
        // Goes through the whole recipe table, so a missing picture is reported even for an effect
        // that no ability uses.
        foreach (var recipe in AbilityEffects.Recipes.Values)
            context.RequirePicture(EffectRecipe.PictureFolder + recipe.Picture, "ability effects");
        foreach (var picture in AbilityTemplates.Pictures)
            context.RequirePicture(EffectRecipe.PictureFolder + picture, "ability templates");
        foreach (var sound in new[] { BaseAbilityScriptable.TriggerSound })
            context.RequireSound(sound, "ability trigger");
    }

    private static IEnumerable<string> Effects(BaseAbilityScriptable ability)
    {
        // An empty name means the ability has no such effect and is skipped, not reported.
        if (ability.VFX.Length > 0)
            yield return ability.VFX;
        // The pattern also rules out null, so only a SkellyAbility with an armour effect named
        // adds a second entry.
        if (ability is SkellyAbility { ArmorVFX.Length: > 0 } skelly)
            yield return skelly.ArmorVFX;
    }

    /// <summary>
    /// Each kind keeps its template in a field of its own, so a new kind that spawns one needs a
    /// case here; otherwise it falls to the empty default and its template goes unchecked.
    /// </summary>
    private static IEnumerable<string> Templates(BaseAbilityScriptable ability) => ability switch
    {
        DemonAbility demon => [demon.MinionPrefab],
        ShroudAbility shroud => [shroud.MinionPrefab],
        MedusaAbility medusa => [medusa.StatuePrefab],
        _ => [],
    };
}
