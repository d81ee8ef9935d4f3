using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Publisher.Ads;

/// <summary>One fake ad's view: its root, the advert itself as a button, and its close buttons.</summary>
public sealed class FakeAdView
{
    public required SceneObject Root { get; init; }
    public required Button Advert { get; init; }

    /// <summary>The interstitial's close; the rewarded ad's close with its reward.</summary>
    public Button? Close { get; init; }

    /// <summary>The rewarded ad's close without its reward.</summary>
    public Button? CloseWithoutReward { get; init; }
}
