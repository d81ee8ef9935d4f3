/*
 * Puts short texts and gold amounts on screen as floating widgets made by ContextUIController.
 * World positions are projected through the camera first, while the UI and overlay variants take a
 * canvas point as it is. All of them end in WithText, which fills the label and hands the widget
 * back. The result is null, and nothing shows, when there is no controller or no template of the
 * given id.
 */
using System.Globalization;
using System.Numerics;
using Quenfold.Engine.Ui;
using Quenfold.Game.Shell.CameraRig;
using Quenfold.Game.Shell.WorldUi;

namespace Quenfold.Game.Shell.Utilities;

public static partial class Utils
{
    public const string FloatingTextTemplate = FloatingTextViews.FloatingText;

    public static FloatingContextUI? DisplayFloatingText(string value, Vector3 position, string contextUI, bool firstSiblings) =>
        WithText(ContextUIController.Instance?.AddFloatingContextUI<FloatingTextContextUI>(position, contextUI, firstSiblings), value);

    public static FloatingContextUI? DisplaySCFloatingText(long value, Vector3 position, string contextUI, bool firstSiblings) =>
        DisplayFloatingText(Gold(value), position, contextUI, firstSiblings);

    /// <summary>
    /// Passing false for firstSiblings puts the widget under ParentLastSiblings, the layer drawn
    /// above the screens.
    /// </summary>
    public static FloatingContextUI? DisplayUIFloatingText(string text, Vector3 pos, string contextUI) =>
        WithText(ContextUIController.Instance?.AddUIFloatingContextUI<FloatingTextContextUI>(pos, contextUI, false), text);

    /// <summary>A message in the middle of the screen.</summary>
    public static FloatingContextUI? DisplayOverlayFloatingText(string text, string contextUI) =>
        DisplayUIFloatingText(text, ScreenCentre, contextUI);

    public static FloatingContextUI? DisplayOverlaySCFloatingText(long value, string contextUI) =>
        DisplayUIFloatingText(Gold(value), ScreenCentre, contextUI);

    /// <summary>
    /// The controller uses X and Y alone to place the widget.
    /// </summary>
    private static Vector3 ScreenCentre => new(Canvas.Width / 2, Canvas.Height / 2, 1);

    private static string Gold(long value) => string.Format(CultureInfo.CurrentCulture, "+{0}", ConversionUtils.ToAA(value, 2));

    private static FloatingTextContextUI? WithText(FloatingTextContextUI? widget, string text)
    {
        widget?.SetText(text);
        return widget;
    }
}
