using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Ui;

namespace Quenfold.Game.Shell.Utilities;

/// <summary>Small operations on lists, string collections and the rectangles of UI elements.</summary>
public static class ExtensionMethods
{
    /// <summary>A uniform pick from the shared generator; the default value, and no draw, for an empty list.</summary>
    public static T? Random<T>(this IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[Application.Current.Random.Range(0, list.Count)];

    /// <summary>Fisher-Yates from the top, with a generator of its own seeded from the clock.</summary>
    public static void Shuffle<T>(this T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (array.Length < 2)
            return;
        var random = new Random((int)Application.Current.Host.Clock.GetTimestamp());
        for (var n = array.Length; n >= 2; n--)
        {
            var k = random.Next(0, n);
            (array[n - 1], array[k]) = (array[k], array[n - 1]);
        }
    }

    public static bool ContainsAtLeastOneSame(this IReadOnlyList<string> collection, IReadOnlyList<string> check) =>
        collection.Any(item => check.Contains(item, StringComparer.Ordinal));

    public static bool Contains(this string[] collection, string collect) => collection.Contains(collect, StringComparer.Ordinal);

    public static List<string> Collect(this string[] collection, IReadOnlyList<string> filter) =>
        [.. collection.Where(item => filter.Contains(item, StringComparer.Ordinal))];

    public static Vector2 GetSize(this RectTransform rect) => rect.ComputeRect().Size;

    public static float GetWidth(this RectTransform rect) => rect.GetSize().X;

    public static float GetHeight(this RectTransform rect) => rect.GetSize().Y;

    /// <summary>Resizes about the pivot, which stays where it is.</summary>
    public static void SetSize(this RectTransform rect, Vector2 newSize) => rect.SizeDelta += newSize - rect.GetSize();

    public static void SetWidth(this RectTransform rect, float newSize) => rect.SetSize(new Vector2(newSize, rect.GetHeight()));

    public static void SetHeight(this RectTransform rect, float newSize) => rect.SetSize(new Vector2(rect.GetWidth(), newSize));

    public static void SetDefaultScale(this RectTransform rect) => rect.Transform.LocalScale = Vector3.One;

    public static void SetPivotAndAnchors(this RectTransform rect, Vector2 aVec)
    {
        rect.Pivot = aVec;
        rect.AnchorMin = aVec;
        rect.AnchorMax = aVec;
    }

    public static void SetPositionOfPivot(this RectTransform rect, Vector2 newPos) => rect.AnchoredPosition = newPos;

    public static void SetX(this RectTransform rect, float xPos) => rect.Transform.Position = rect.Transform.Position with { X = xPos };

    public static void SetY(this RectTransform rect, float yPos) => rect.Transform.Position = rect.Transform.Position with { Y = yPos };

    public static void SetLeftBottomPosition(this RectTransform rect, Vector2 newPos) => rect.PlaceCorner(newPos, Vector2.Zero);

    public static void SetLeftTopPosition(this RectTransform rect, Vector2 newPos) => rect.PlaceCorner(newPos, new Vector2(0, 1));

    public static void SetRightBottomPosition(this RectTransform rect, Vector2 newPos) => rect.PlaceCorner(newPos, new Vector2(1, 0));

    public static void SetRightTopPosition(this RectTransform rect, Vector2 newPos) => rect.PlaceCorner(newPos, Vector2.One);

    /// <summary>The alpha of the element's picture, and with recursive of every picture below it too.</summary>
    public static void SetAlpha(this RectTransform rect, float value, bool recursive)
    {
        var images = recursive ? rect.Owner.GetComponentsInChildren<Image>(includeInactive: true) : [];
        if (rect.Owner.GetComponent<Image>() is { } own)
            images.Insert(0, own);
        foreach (var image in images)
            image.Color = image.Color.WithAlpha(value);
    }

    // The corner (0 or 1 on each axis) lands on the point; the pivot moves with it.
    private static void PlaceCorner(this RectTransform rect, Vector2 point, Vector2 corner)
    {
        var size = rect.GetSize();
        rect.AnchoredPosition = point + (rect.Pivot - corner) * size;
    }
}
