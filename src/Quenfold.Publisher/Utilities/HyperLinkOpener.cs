using Quenfold.Engine.Platform;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;

namespace Quenfold.Publisher.Utilities;

/// <summary>
/// Opens the link under a click on its label. A link is an address, or a page shipped with the game named by its
/// path under the content folder. A click outside every link opens nothing.
/// </summary>
public sealed class HyperLinkOpener : Component
{
    public required Label Label { get; init; }

    protected override void OnCreate()
    {
        Label.RaycastTarget = true;
        Label.LinkClicked += Open;
    }

    protected override void OnDestroyed() => Label.LinkClicked -= Open;

    private void Open(string link) => App.Host.Desktop.OpenUrl(Resolve(link));

    public static string Resolve(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && !address.IsFile
            ? address.AbsoluteUri
            : new Uri(Path.Combine(ContentLocator.Find(), link)).AbsoluteUri;
}
