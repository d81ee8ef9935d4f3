using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>One first-person hand as its template makes it: the skin of the hand and the gear it holds, if it holds any.</summary>
public sealed class PlayerHand : Component
{
    /// <summary>The held gear; the empty hand has none.</summary>
    public Image? GearImage { get; init; }
    public required IReadOnlyList<Image> HandImages { get; init; }
    public required Slot Slot { get; init; }

    /// <summary>The hand picture's name in the grip data, and its size on screen.</summary>
    public required string GripName { get; init; }
    public required float HandSize { get; init; }

    /// <summary>Tints the hand in the hero's skin and puts the gear's own grip in the hand's grip; no gear, nothing held.</summary>
    public void Setup(Engine.Drawing.Color handColor, GearTypeData? gearTypeData)
    {
        foreach (var image in HandImages)
            image.Color = handColor;
        if (GearImage is null)
            return;
        var grips = HandGrips.Instance;
        var hand = grips.Hands.GetValueOrDefault(GripName);
        var held = gearTypeData is not null && hand?.Grip is not null && gearTypeData.Image.Length > 0;
        GearImage.Owner.SetActive(held);
        if (!held)
        {
            GearImage.Picture = null;
            return;
        }
        Hold(gearTypeData!.Image, gearTypeData.Slot.ToString(), Math.Max(0.1f, gearTypeData.ImageScale), hand!);
    }

    /// <summary>Puts a picture in the hand in place of the gear, as the forge's hammer does for a stroke.</summary>
    public void HoldPicture(string picture, Slot slot)
    {
        if (GearImage is null || HandGrips.Instance.Hands.GetValueOrDefault(GripName) is not { Grip: not null } hand)
            return;
        GearImage.Owner.SetActive(true);
        Hold(picture, slot.ToString(), 1, hand);
    }

    private void Hold(string picture, string slot, float scale, HandGrips.Hand hand)
    {
        var grip = HandGrips.Instance.GripOf(slot);
        var handGrip = hand.Grip!.Value;
        var rect = GearImage!.Owner.GetComponent<RectTransform>()!;
        var size = HandSize * hand.GearSize * scale;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(grip.Grip.X, 1 - grip.Grip.Y);
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = new Vector2((handGrip.X - 0.5f) * HandSize, (0.5f - handGrip.Y) * HandSize);
        // The art turns gear as drawn, y down, so its angles turn the other way from the view's.
        GearImage.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, -hand.GearAngle);
        GearImage.Picture = picture;
        // Some gear goes behind the fingers that close over it.
        if (hand.GearBehind)
            GearImage.Owner.SetAsFirstSibling();
        else
            GearImage.Owner.SetAsLastSibling();
    }
}
