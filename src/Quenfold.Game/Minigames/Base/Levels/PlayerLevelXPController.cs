using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Session;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Minigames.Base.Levels;

/// <summary>
/// The base world's player level, grown by experience from constructions and chests. With an empty level table
/// (the main game) it sits at level 0, at its maximum, and never changes.
/// </summary>
public sealed class PlayerLevelXPController : Singleton<PlayerLevelXPController>
{
    public const string LevelKey = "player_level";
    public const string XPKey = "player_currentXP";
    public const string SentFirstLevelKey = "sent_first_level";

    public int level { get; private set; }
    public int currentXP { get; private set; }
    public bool isMax { get; private set; }
    public LevelXPData? LevelXPData { get; private set; }

    public event Action? onLevelUp;
    public event Action? onXPUp;

    public void AddXP(int amount)
    {
        while (!isMax && LevelXPData is { } row)
        {
            currentXP += amount;
            if (currentXP < row.xpThreshold)
            {
                Database.Instance.SetData(XPKey, currentXP, true);
                onXPUp?.Invoke();
                return;
            }
            var rest = currentXP - row.xpThreshold;
            level++;
            Database.Instance.SetData(LevelKey, level, true);
            Take(level);
            currentXP = 0;
            Database.Instance.SetData(XPKey, currentXP, true);
            PlayerData.Save();
            onLevelUp?.Invoke();
            if (rest <= 0)
                return;
            amount = rest;
        }
    }

    public const string XPIcon = "Icons/xp_icon";
    public const int BurstCount = 10;

    /// <summary>Experience icons fly from a screen point into the level badge, while there is a level to grow.</summary>
    public void BurstXPIcons(System.Numerics.Vector3 position, float AnimationTime)
    {
        if (isMax || PlayerLevelHUD.Instance is not { IsAlive: true } hud)
            return;
        Shell.Audio.AudioController.Instance?.Play2DAudioClip("success");
        Shell.Utilities.Utils.BurstIcons(XPIcon, position, hud.LevelIcon.Parent, hud.LevelIcon.Transform, BurstCount, AnimationTime, 1, "", null);
    }

    /// <summary>The same from a point of the world, seen through the scene's camera.</summary>
    public void BurstXPIconsFromWorld(System.Numerics.Vector3 fromWorldPos, float AnimationTime)
    {
        if (Engine.Drawing.World.Camera.Main is { } camera)
            BurstXPIcons(camera.WorldToScreen(fromWorldPos), AnimationTime);
    }

    /// <summary>Sets level and experience as a start would; stores nothing and tells nobody.</summary>
    public void Override(int level, int xp)
    {
        Take(level);
        currentXP = xp;
    }

    protected override void Initialize()
    {
        var database = Database.Instance;
        Take(database.GetData(LevelKey, 0));
        currentXP = database.GetData(XPKey, 0);
        if (!database.GetData(SentFirstLevelKey, false))
            database.SetData(SentFirstLevelKey, true, true);
    }

    private void Take(int newLevel)
    {
        level = newLevel;
        var table = BaseWorldData.Instance;
        LevelXPData = table.GetLevelXPData(level);
        isMax = table.GetLevelXPData(level + 1) is null;
    }
}
