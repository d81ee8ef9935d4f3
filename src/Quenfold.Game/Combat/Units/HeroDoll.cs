using System.Numerics;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.FirstPerson;
using Quenfold.Game.Data;
using Quenfold.Game.Model;

namespace Quenfold.Game.Combat.Units;

/// <summary>
/// Dresses a team-view hero in the gear it really wears: each worn piece stands on its doll anchor, held at the gear
/// picture's own grip, drawn just in front of the hero in the doll's order. It follows every equip of the hero it is
/// bound to, and greys with its hero.
/// </summary>
public sealed class HeroDoll : Component
{
    private readonly List<Sprite> pieces = [];

    public HeroProfileInstance? Profile { get; private set; }
    public required Sprite Body { get; init; }

    public IReadOnlyList<Sprite> Pieces => pieces;

    /// <summary>Shows the hero's own picture and what it wears; null undresses and hides nothing else.</summary>
    public void Bind(HeroProfileInstance? profile)
    {
        if (Profile is not null)
            Profile.onEquip -= OnEquip;
        Profile = profile;
        if (profile is not null)
        {
            profile.onEquip += OnEquip;
            Body.Picture = "Heroes/" + profile.HeroId + "_full";
        }
        Dress();
    }

    protected override void OnDestroyed()
    {
        if (Profile is not null)
            Profile.onEquip -= OnEquip;
    }

    protected override void OnFrame()
    {
        foreach (var piece in pieces)
        {
            piece.Grey = Body.Grey;
            piece.Tint = Body.Tint;
        }
    }

    private void OnEquip(GearInstance gear, GearTypeData? type) => Dress();

    private void Dress()
    {
        foreach (var piece in pieces)
            piece.Owner.Destroy();
        pieces.Clear();
        var layout = HeroDollLayout.Instance;
        // The hero picture stands on its bottom edge, so a picture pixel becomes a local offset at this scale.
        var scale = Body.Height / layout.Canvas;
        foreach (var piece in layout.Pieces)
        {
            if (!Enum.TryParse<Slot>(piece.Slot, ignoreCase: true, out var slot) || Profile?.GetGear(slot)?.GetGearType() is not { } type)
                continue;
            var grip = HandGrips.Instance.GripOf(piece.Slot).Grip;
            var holder = new SceneObject(App, "Worn " + piece.Slot);
            holder.Transform.LocalPosition = new Vector3((piece.Anchor.X - layout.Canvas / 2) * scale, (layout.Canvas - piece.Anchor.Y) * scale, 0);
            var sprite = holder.AddComponent(new Sprite
            {
                Picture = type.Image,
                Height = piece.Size * scale,
                Pivot = new Vector2(piece.Mirror ? 1 - grip.X : grip.X, 1 - grip.Y),
                FlipX = piece.Mirror,
                SortBias = 0.01f * (pieces.Count + 1),
            });
            Owner.Add(holder);
            pieces.Add(sprite);
        }
    }
}
