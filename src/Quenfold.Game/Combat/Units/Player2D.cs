using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// The paper doll of a hero seen whole, friend or foe: the hero's own figure and one gear picture on each doll
/// anchor (Heroes/doll.json), held at the gear picture's own grip and drawn just in front of the hero in the doll's
/// order; the pet stands beside it. It follows every equip of the hero it is bound to, and greys with its hero.
/// </summary>
public sealed class Player2D : Component
{
    /// <summary>How far up a big main hand moves for each unit of its scale, in pixels of the doll's picture.</summary>
    public const float MainHandLift = 0.3f;

    private readonly List<GearSlot2D> modelSlots = [];
    private bool init;

    public HeroProfileInstance? Profile { get; private set; }

    /// <summary>The hero's whole figure, which the gear is laid over.</summary>
    public required Sprite Body { get; init; }

    /// <summary>The pet's place, shown only while the hero has a pet.</summary>
    public SceneObject? PetContainer { get; private set; }

    public IReadOnlyList<GearSlot2D> ModelSlots => modelSlots;

    /// <summary>The gear pictures the doll shows now.</summary>
    public IEnumerable<Sprite> Pieces => modelSlots.Where(s => s.Image.Enabled).Select(s => s.Image);

    /// <summary>One anchor of the doll; several may share a slot, as both boots do.</summary>
    public sealed class GearSlot2D
    {
        public required Slot Slot { get; init; }
        public required Sprite Image { get; init; }
        public float startScale { get; set; }
        public Vector3 startLocalPosition { get; set; }
    }

    /// <summary>Shows the hero and what it wears, and follows its equips; null undresses the doll.</summary>
    public void Bind(HeroProfileInstance? profile)
    {
        if (Profile is not null)
            Profile.onEquip -= OnEquip;
        Profile = profile;
        if (profile is not null)
            profile.onEquip += OnEquip;
        UpdateModelSlots(profile);
    }

    /// <summary>
    /// Dresses the doll in the profile's gear, in list order; a big main hand is scaled from where it started, so
    /// dressing twice never grows it twice. A gear whose type the sheets lack is skipped.
    /// </summary>
    public void UpdateModelSlots(HeroProfileInstance? heroProfile)
    {
        Build();
        if (!init)
        {
            init = true;
            foreach (var slot in modelSlots)
            {
                slot.startScale = slot.Image.Height;
                slot.startLocalPosition = slot.Image.Owner.Transform.LocalPosition;
            }
        }
        // A helmet takes the place of the hat the hero's head wears, so the two are never drawn at once.
        if (heroProfile is not null)
            Body.Picture = HelmedHeads.Dressed(App.Renderer.Pictures, "Heroes/" + heroProfile.HeroId + "_full", heroProfile);
        foreach (var slot in modelSlots)
            slot.Image.Enabled = false;
        var pet = false;
        foreach (var gear in heroProfile?.Gears ?? [])
        {
            if (gear.GetGearType() is not { } type)
                continue;
            foreach (var slot in modelSlots.Where(s => s.Slot == type.Slot))
            {
                slot.Image.Picture = type.Image;
                slot.Image.Enabled = true;
                pet |= type.Slot == Slot.Pet;
                if (type.Slot != Slot.MainHand)
                    continue;
                var scale = type.ImageScale <= 0 ? 1 : type.ImageScale;
                slot.Image.Height = slot.startScale * scale;
                slot.Image.Owner.Transform.LocalPosition = slot.startLocalPosition + new Vector3(0, MainHandLift * scale * PixelScale, 0);
            }
        }
        PetContainer?.SetActive(pet);
    }

    protected override void OnDestroyed()
    {
        if (Profile is not null)
            Profile.onEquip -= OnEquip;
    }

    protected override void OnFrame()
    {
        foreach (var slot in modelSlots)
        {
            slot.Image.Grey = Body.Grey;
            slot.Image.Tint = Body.Tint;
        }
    }

    private void OnEquip(GearInstance gear, GearTypeData? type) => UpdateModelSlots(Profile);

    /// <summary>A doll-picture pixel in the hero's local units: the figure stands on its bottom edge at its height.</summary>
    private float PixelScale => Body.Height / HeroDollLayout.Instance.Canvas;

    /// <summary>Lays out one sprite per doll anchor, once.</summary>
    private void Build()
    {
        if (modelSlots.Count > 0)
            return;
        var layout = HeroDollLayout.Instance;
        var scale = PixelScale;
        foreach (var piece in layout.Pieces)
        {
            if (!Enum.TryParse<Slot>(piece.Slot, ignoreCase: true, out var slot))
                continue;
            var grip = HandGrips.Instance.GripOf(piece.Slot).Grip;
            var holder = new SceneObject(App, "Worn " + piece.Slot);
            holder.Transform.LocalPosition = new Vector3((piece.Anchor.X - layout.Canvas / 2) * scale, (layout.Canvas - piece.Anchor.Y) * scale, 0);
            var sprite = holder.AddComponent(new Sprite
            {
                Height = piece.Size * scale,
                Pivot = new Vector2(piece.Mirror ? 1 - grip.X : grip.X, 1 - grip.Y),
                FlipX = piece.Mirror,
                SortBias = 0.01f * (modelSlots.Count + 1),
                Enabled = false,
            });
            Owner.Add(holder);
            modelSlots.Add(new GearSlot2D { Slot = slot, Image = sprite });
            if (slot == Slot.Pet)
                PetContainer = holder;
        }
    }
}
