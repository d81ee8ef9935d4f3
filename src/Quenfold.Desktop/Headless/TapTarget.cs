using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Desktop.Headless;

/// <summary>
/// Where a player would put a finger to press an object, checked by the game's own hit testing: the object must be
/// shown, on the screen, not covered by something else, and something there must answer, enabled.
/// </summary>
internal static class TapTarget
{
    public static Vector2 PointOn(Application app, SceneObject target)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy)
            throw new GameDriveException($"{PathOf(target)} is not shown");
        var rect = target.GetComponent<RectTransform>()?.ComputeRect()
            ?? throw new GameDriveException($"{PathOf(target)} is not on the screen: it has no rectangle");
        var point = rect.PointAt(new Vector2(0.5f));
        if (!Canvas.Bounds.Contains(point))
            throw new GameDriveException($"{PathOf(target)} lies off the screen at ({point.X:F0}, {point.Y:F0})");
        var hit = app.Input.HitTest(point)
            ?? throw new GameDriveException($"Nothing takes the pointer at {PathOf(target)} ({point.X:F0}, {point.Y:F0})");
        if (!IsWithin(hit, target) && !IsWithin(target, hit))
            throw new GameDriveException($"{PathOf(target)} is covered by {PathOf(hit)}");
        if (Nearest<Selectable>(hit) is { IsInteractable: false } disabled && !AnswersAnyway(hit, disabled))
            throw new GameDriveException($"{PathOf(disabled.Owner)} is disabled");
        if (Nearest<IPointerClickHandler>(hit) is null && Nearest<IPointerDownHandler>(hit) is null && Nearest<IDragHandler>(hit) is null)
            throw new GameDriveException($"Nothing at {PathOf(target)} answers a tap");
        return point;
    }

    /// <summary>
    /// A click handler of its own at or inside a widget switched off only by its flag (as a display-only slider under
    /// a toggle) takes the click all the same, as the pointer routing hands it over; a group that forbids input still stops it.
    /// </summary>
    private static bool AnswersAnyway(SceneObject hit, Selectable disabled) =>
        Nearest<IPointerClickHandler>(hit) is Component handler and not Selectable && IsWithin(handler.Owner, disabled.Owner)
            && disabled.IsActiveAndEnabled && TransparencyGroup.AllowsInteraction(disabled.Owner);

    public static string PathOf(SceneObject node)
    {
        var names = new List<string>();
        for (var o = node; o is not null; o = o.Parent)
            names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    private static T? Nearest<T>(SceneObject from) where T : class
    {
        for (var o = from; o is not null; o = o.Parent)
        {
            foreach (var component in o.Components)
            {
                if (component is T found && component.IsActiveAndEnabled)
                    return found;
            }
        }
        return null;
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var o = node; o is not null; o = o.Parent)
        {
            if (o == ancestor)
                return true;
        }
        return false;
    }
}
