using Quenfold.Game.Model;

namespace Quenfold.Game.Tests.Model;

/// <summary>A campaign scene reduced to what the player model reads of it.</summary>
public sealed class FakeCampaign : ICampaignView
{
    public int TotalEncounters { get; set; }
    public int HighestSectionReached { get; set; }
    public bool HasSectionPlan { get; set; }
    public string BiomeId { get; set; } = "forest_biome";
    public string? EliteLabel { get; set; }
    public Dictionary<string, bool> Unlocks { get; } = [];

    public event Action? OnSectionUp;
    public event Action? OnSectionAdvance;

    /// <summary>Moves the campaign on by a section, as the plan or the legacy campaign announces it.</summary>
    public void ReachSection()
    {
        HighestSectionReached++;
        (HasSectionPlan ? OnSectionAdvance : OnSectionUp)?.Invoke();
    }

    public string GetCurrentBiomeId() => BiomeId;

    public string? FirstEliteLabel(int section) => EliteLabel;

    public bool CheckFeatureUnlock(string featureKey, bool legacyCondition) => Unlocks.GetValueOrDefault(featureKey, legacyCondition);

    public static FakeCampaign Enter()
    {
        var campaign = new FakeCampaign();
        ModelSeams.Current.Campaign = campaign;
        return campaign;
    }
}
