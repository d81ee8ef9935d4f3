using System.Numerics;
using Quenfold.Engine;
using Quenfold.Engine.Drawing;
using Quenfold.Engine.Drawing.World;
using Quenfold.Engine.Scenes;
using Quenfold.Game.Combat.Stage;
using Quenfold.Game.Modes.Arena;
using Quenfold.Game.Shell.Motion;

namespace Quenfold.Game.Modes.Raid;

/// <summary>The castle hall behind the raid's last fight.</summary>
public static class RaidCastleView
{
    /// <summary>Each arena's cloth on the hall's banners, from the woods' green to the dawn's gold.</summary>
    public static IReadOnlyList<Color> BannerColours { get; } =
    [
        Color.Hex("#5fb04a"), Color.Hex("#e0a040"), Color.Hex("#6a8a4a"), Color.Hex("#7ab8e8"),
        Color.Hex("#8a6ac8"), Color.Hex("#e8584a"), Color.Hex("#3aa0b0"), Color.Hex("#f0c040"),
    ];

    /// <summary>Each arena's torch fire; the colder halls' fires flicker.</summary>
    public static IReadOnlyList<string> TorchPictures { get; } =
    [
        "Ui/Screens/raid_torch_0", "Ui/Screens/raid_torch_0", "Ui/Screens/raid_torch_2", "Ui/Screens/raid_torch_1",
        "Ui/Screens/raid_torch_2", "Ui/Screens/raid_torch_0", "Ui/Screens/raid_torch_1", "Ui/Screens/raid_torch_0",
    ];

    public static IReadOnlyList<int> FlickeringTorches { get; } = [3, 4, 6];

    /// <summary>
    /// The hall's picture stands where the backdrop was, filling the view behind the opponent, with the arena's
    /// banners and torches along its walls.
    /// </summary>
    public static SceneObject Build(Application app, out Sprite castle)
    {
        var hall = new SceneObject(app, "CastleRender");
        hall.Transform.LocalPosition = new Vector3(0, -2, StageLayout.BackdropDepth - 0.5f);
        castle = hall.AddComponent(new Sprite { Height = 26 });
        foreach (var side in new[] { -1f, 1f })
        {
            var banner = new SceneObject(app, "Banner");
            banner.Transform.LocalPosition = new Vector3(side * 4.7f, 3.2f, -1);
            banner.AddComponent(new Sprite { Picture = "Ui/Screens/raid_banner", Height = 7 });
            banner.AddComponent(new IdleAnimation { tiltAngle = 1.5f, breathHeight = 0.04f, StartRandomOffset = true });
            banner.AddComponent(new ArenaColorSwap { ArenaColorIndex = BannerColours });
            var torch = new SceneObject(app, "Torch");
            torch.Transform.LocalPosition = new Vector3(side * 3.4f, 2.6f, -6);
            torch.AddComponent(new Sprite { Picture = TorchPictures[0], Height = 2.6f });
            torch.AddComponent(new IdleAnimation { tiltAngle = 3, tiltSpeed = 4, breathHeight = 0.03f, breathSpeed = 6, StartRandomOffset = true });
            torch.AddComponent(new ArenaSpriteSwap { ArenaSpriteIndex = TorchPictures, IdleAnimationAtArenas = FlickeringTorches });
            hall.Add(banner, torch);
        }
        return hall;
    }
}
