namespace Quenfold.Game.Model;

/// <summary>What the player model reads of the idle campaign while its scene is loaded.</summary>
public interface ICampaignView
{
    /// <summary>Encounters passed in the whole campaign.</summary>
    int TotalEncounters { get; }

    int HighestSectionReached { get; }

    /// <summary>Whether the campaign runs the pacing section plan.</summary>
    bool HasSectionPlan { get; }

    /// <summary>Raised when the section rises, outside the section plan.</summary>
    event Action? OnSectionUp;

    /// <summary>Raised when the section plan moves on to the next section.</summary>
    event Action? OnSectionAdvance;

    string GetCurrentBiomeId();

    /// <summary>The label of the first elite fight of a 0-based section, or null when it has none.</summary>
    string? FirstEliteLabel(int section);

    /// <summary>The pacing answer for a gated feature, or the caller's own condition outside the section plan.</summary>
    bool CheckFeatureUnlock(string featureKey, bool legacyCondition);
}

/// <summary>Campaign questions that also have an answer outside the campaign scene.</summary>
public static class Campaign
{
    public static ICampaignView? Current => ModelSeams.Current.Campaign;

    public static bool CheckFeatureUnlock(string featureKey, bool legacyCondition) =>
        Current?.CheckFeatureUnlock(featureKey, legacyCondition) ?? legacyCondition;
}
