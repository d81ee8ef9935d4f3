using Quenfold.Game.Data;
using Quenfold.Game.Shell.Saving;
using Quenfold.Game.Shell.Singletons;

namespace Quenfold.Game.Model;

/// <summary>
/// Who the local player is: the name, the profile icon and the monster kills. After each online sign-in the name
/// in memory follows the service's, while the stored name keeps the last one chosen in the game. A chosen name
/// stays pending in the save until the service has taken it, and is sent again at each sign-in until then.
/// </summary>
public sealed class PlayerDataController : Singleton<PlayerDataController>
{
    public const string NameKey = "player_name";
    public const string IconIndexKey = "player_icon_index";
    public const string TotalMonstersKilledKey = "total_monsters_killed";
    public const string PendingRenameKey = "player_name_pending";
    public const string DefaultNameKey = "UI.Label.You";

    private string _name = "";
    private int _icon_index = -1;
    private int _totalMonstersKilled;

    protected override void Initialize()
    {
        var store = Database.Instance;
        _name = store.GetData(NameKey, "");
        _icon_index = store.GetData(IconIndexKey, -1);
        if (_icon_index < 0)
        {
            // The last icon is never handed out at random.
            IconIndex = Engine.Application.Current.Random.Range(0, Math.Max(0, ModelSeams.Current.ProfileIconCount() - 1));
        }
        _totalMonstersKilled = store.GetData(TotalMonstersKilledKey, 0);
        ModelSeams.Current.SocialInitialised += UpdateInternalName;
        UpdateInternalName();
    }

    /// <summary>Cleaned and shortened on every read; "You" in the player's language until a name is set.</summary>
    public string Name
    {
        get
        {
            var raw = _name.Length > 0 ? _name : DataLoader.Instance.GetLocalized(DefaultNameKey);
            return PlayerNames.Shorten(PlayerNames.CleanName(raw));
        }
        set
        {
            _name = PlayerNames.CleanName(value);
            var store = Database.Instance;
            store.SetData(NameKey, _name, true);
            // The service refuses a blank name, so one never waits for it.
            store.SetData(PendingRenameKey, _name.Length > 0, true);
            if (_name.Length > 0 && ModelSeams.Current.IsSignedIn())
                _ = SendPendingRename(_name);
        }
    }

    public int IconIndex
    {
        get => _icon_index;
        set
        {
            _icon_index = value;
            Database.Instance.SetData(IconIndexKey, value, true);
        }
    }

    public int TotalMonstersKilled
    {
        get => _totalMonstersKilled;
        set
        {
            _totalMonstersKilled = value;
            Database.Instance.SetData(TotalMonstersKilledKey, value, true);
        }
    }

    /// <summary>The picture of the chosen profile icon; an index past the list shows the last icon.</summary>
    public string GetIcon() => Shell.Profile.ProfileIcons.At(IconIndex);

    /// <summary>The service's name, in memory only; a rename the service has not yet taken is sent again instead.</summary>
    public void UpdateInternalName()
    {
        var seams = ModelSeams.Current;
        if (!seams.IsSignedIn())
            return;
        if (Database.Instance.GetData(PendingRenameKey, false))
            _ = SendPendingRename(_name);
        else
            _name = seams.OnlinePlayerName();
    }

    // Clears the pending mark only when the service took this very name, so a newer choice made meanwhile stays pending.
    private async Task SendPendingRename(string name)
    {
        if (!await ModelSeams.Current.RequestOnlineRename(name) || name != _name)
            return;
        Database.Instance.SetData(PendingRenameKey, false, true);
    }
}
