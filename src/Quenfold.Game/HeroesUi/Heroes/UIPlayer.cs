using System.Numerics;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Combat.Units;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Theme;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>
/// The paper doll of the hero screens: the hero's torso and head with the skin tinted, and the worn gear on the
/// doll's anchors, each piece held at its picture's grip. A main hand is drawn bigger by its gear type's scale.
/// </summary>
public sealed class UIPlayer : Component
{
    /// <summary>How far up a main hand moves for each unit of its scale, in canvas units of the doll.</summary>
    public const float MainHandLift = 0.3f;

    private bool init;

    public sealed class ModelSlot
    {
        public required Slot Slot { get; init; }
        public required Image Image { get; init; }
        public Vector3 startScale { get; set; }
        public Vector2 startLocalPosition { get; set; }
    }

    public required Image Head { get; init; }
    public required Image Torso { get; init; }
    public required Image[] ColoredSkinParts { get; init; }
    public required IReadOnlyList<ModelSlot> ModelSlots { get; init; }

    public void UpdateModelSlots(HeroProfileInstance hero)
    {
        if (!init)
        {
            init = true;
            foreach (var slot in ModelSlots)
            {
                slot.startScale = slot.Image.Transform.LocalScale;
                slot.startLocalPosition = slot.Image.Owner.GetComponent<RectTransform>()!.AnchoredPosition;
            }
        }
        var data = hero.GetData();
        // A helmet takes the place of the hat the hero's head wears, so the two are never drawn at once.
        Head.Picture = data is null ? null : HelmedHeads.Dressed(App.Renderer.Pictures, data.HeadSprite, hero);
        Torso.Picture = data?.TorsoSprite;
        foreach (var part in ColoredSkinParts)
            part.Color = data is null ? Palette.White : data.SkinColor.ToColor();
        foreach (var slot in ModelSlots)
            slot.Image.Enabled = false;
        foreach (var gear in hero.Gears)
        {
            if (gear.GetGearType() is not { } type)
                continue;
            foreach (var slot in ModelSlots.Where(s => s.Slot == type.Slot))
            {
                slot.Image.Picture = type.Image;
                slot.Image.Enabled = true;
                if (type.Slot != Slot.MainHand)
                    continue;
                var scale = type.ImageScale <= 0 ? 1 : type.ImageScale;
                slot.Image.Transform.LocalScale = new Vector3(slot.startScale.X * scale, slot.startScale.Y * scale, 1);
                slot.Image.Owner.GetComponent<RectTransform>()!.AnchoredPosition = slot.startLocalPosition + new Vector2(0, scale * MainHandLift);
            }
        }
    }

    /// <summary>A doll of the given width: the torso and head over the whole square, a gear image on each doll anchor.</summary>
    public static SceneObject Build(float size)
    {
        var root = Ui.Node(nameof(UIPlayer), new Vector2(size, size));
        var torso = Ui.Picture("", Vector2.Zero, out var torsoImage);
        torso.GetComponent<RectTransform>()!.Stretch();
        var head = Ui.Picture("", Vector2.Zero, out var headImage);
        head.GetComponent<RectTransform>()!.Stretch();
        root.Add(torso, head);
        var layout = HeroDollLayout.Instance;
        var s = size / layout.Canvas;
        var slots = new List<ModelSlot>();
        foreach (var piece in layout.Pieces)
        {
            if (!Enum.TryParse<Slot>(piece.Slot, ignoreCase: true, out var slot))
                continue;
            var grip = HandGrips.Instance.GripOf(piece.Slot).Grip;
            var node = Ui.Picture("", new Vector2(piece.Size * s, piece.Size * s), out var image);
            var rect = node.GetComponent<RectTransform>()!;
            rect.Place(Vector2.Zero, new Vector2(piece.Size * s, piece.Size * s), new Vector2(piece.Anchor.X * s, (layout.Canvas - piece.Anchor.Y) * s));
            rect.Pivot = new Vector2(piece.Mirror ? 1 - grip.X : grip.X, 1 - grip.Y);
            if (piece.Mirror)
                node.Transform.LocalScale = new Vector3(-1, 1, 1);
            image.Enabled = false;
            root.Add(node);
            slots.Add(new ModelSlot { Slot = slot, Image = image });
        }
        return root.With(new UIPlayer { Head = headImage, Torso = torsoImage, ColoredSkinParts = [], ModelSlots = slots });
    }
}
