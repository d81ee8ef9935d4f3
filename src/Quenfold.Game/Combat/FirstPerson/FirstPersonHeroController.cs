using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.Fight;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>
/// The focused hero seen from its own eyes: the right hand holds the main-hand gear really worn, the left the
/// off-hand gear, or opens empty. It follows the focus and every equip, and steps aside in the team view.
/// </summary>
public sealed class FirstPersonHeroController : SceneSingleton<FirstPersonHeroController>
{
    public const string RightHand = "hand_right";
    public const string LeftHandHolding = "hand_left_hold";
    public const string LeftHandEmpty = "hand_left_empty";
    private const string HandPictures = "Hands/";

    private HeroProfileInstance? watched;

    public required SceneObject Container { get; init; }
    public required HeldHand Right { get; init; }
    public required HeldHand Left { get; init; }

    /// <summary>The gear in each hand now, for whoever checks what is shown.</summary>
    public string? RightGearPicture => Right.GearImage.Picture;
    public string? LeftGearPicture => Left.GearImage.Picture;

    /// <summary>Where a first-person hero's texts rise: ahead of the eyes, low and a little right, by the hands.</summary>
    public static System.Numerics.Vector3 TextPoint()
    {
        if (Shell.CameraRig.CameraController.Instance?.Camera is not { } camera)
            return TextOffset;
        var eye = camera.Owner.Transform;
        return eye.Position + eye.Forward * TextOffset.Z + eye.Up * TextOffset.Y + eye.Right * TextOffset.X;
    }

    /// <summary>Right, up and ahead of the eyes, in world units.</summary>
    private static readonly System.Numerics.Vector3 TextOffset = new(0.8f, -0.9f, 6);

    public void Refresh()
    {
        var hero = PlayerDeckController.Instance.FocusedHero;
        if (!ReferenceEquals(hero, watched))
        {
            if (watched is not null)
                watched.onEquip -= OnEquip;
            watched = hero;
            if (hero is not null)
                hero.onEquip += OnEquip;
        }
        var grips = HandGrips.Instance;
        var skin = hero?.GetData()?.SkinColor ?? Rgba.White;
        Right.HandImage.Color = Left.HandImage.Color = new Engine.Drawing.Color(skin.R, skin.G, skin.B, skin.A);
        Right.Show(grips, RightHand, hero?.GetGear(Slot.MainHand)?.GetGearType());
        var offhand = hero?.GetGear(Slot.OffHand)?.GetGearType();
        Left.Show(grips, offhand is null ? LeftHandEmpty : LeftHandHolding, offhand);
    }

    protected override void AwakeSingleton() => PlayerDeckController.Instance.onFocusHeroChange += Refresh;

    protected override void OnStart()
    {
        Refresh();
        if (CombatScene.Instance is { } scene)
            scene.onChangeView += view => Container.SetActive(view == View.FirstPerson);
    }

    protected override void OnDestroyed()
    {
        PlayerDeckController.Instance.onFocusHeroChange -= Refresh;
        if (watched is not null)
            watched.onEquip -= OnEquip;
    }

    private void OnEquip(GearInstance gear, GearTypeData? type) => Refresh();

    /// <summary>One hand and what it holds: the gear is set so its own grip sits in the hand's grip.</summary>
    public sealed class HeldHand
    {
        public required Image HandImage { get; init; }
        public required Image GearImage { get; init; }
        public required float HandSize { get; init; }

        public void Show(HandGrips grips, string handName, GearTypeData? gear)
        {
            HandImage.Picture = HandPictures + handName;
            var hand = grips.Hands.GetValueOrDefault(handName);
            var held = gear is not null && hand?.Grip is not null && gear.Image.Length > 0;
            GearImage.Owner.SetActive(held);
            if (!held)
            {
                GearImage.Picture = null;
                return;
            }
            var grip = grips.GripOf(gear!.Slot.ToString());
            var handGrip = hand!.Grip!.Value;
            var rect = GearImage.Owner.GetComponent<RectTransform>()!;
            var size = HandSize * hand.GearSize * Math.Max(0.1f, gear.ImageScale);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(grip.Grip.X, 1 - grip.Grip.Y);
            rect.SizeDelta = new Vector2(size, size);
            rect.AnchoredPosition = new Vector2((handGrip.X - 0.5f) * HandSize, (0.5f - handGrip.Y) * HandSize);
            // The art turns gear as drawn, y down, so its angles turn the other way from the view's.
            GearImage.Owner.Transform.LocalEulerAngles = new Vector3(0, 0, -hand.GearAngle);
            GearImage.Picture = gear.Image;
            // Some gear goes behind the fingers that close over it.
            if (hand.GearBehind)
                GearImage.Owner.SetAsFirstSibling();
            else
                GearImage.Owner.SetAsLastSibling();
        }
    }
}
