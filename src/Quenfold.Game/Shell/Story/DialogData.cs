using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Game.Shell.Config;

namespace Quenfold.Game.Shell.Story;

public enum CharacterSide
{
    Left = 0,
    Right = 1,
}

/// <summary>One page of a dialog: text keys and the character who speaks.</summary>
public sealed class DialogText
{
    [JsonProperty(Required = Required.Always)]
    public string Title { get; init; } = "";

    [JsonProperty(Required = Required.Always)]
    public string Description { get; init; } = "";

    /// <summary>A picture id.</summary>
    [JsonProperty(Required = Required.Always)]
    public string Character { get; init; } = "";

    public CharacterSide CharacterSide { get; init; }
}

/// <summary>A scripted conversation; several entries may share an id as alternatives.</summary>
public sealed class DialogData
{
    [JsonProperty(Required = Required.Always)]
    public string Id { get; init; } = "";

    public bool CacheCompletion { get; init; }
    public bool PersistCompletion { get; init; }

    [JsonProperty(Required = Required.Always)]
    public IReadOnlyList<DialogText> Texts { get; init; } = [];
}

/// <summary>Every dialog of the game (content/Config/Dialogs.json).</summary>
public sealed class DialogDataManager
{
    public const string FileName = "Dialogs.json";

    [JsonProperty(Required = Required.Always)]
    public IReadOnlyList<DialogData> DialogDatas { get; init; } = [];

    public static DialogDataManager Load(string contentFolder) => ConfigFiles.Load<DialogDataManager>(contentFolder, FileName);

    /// <summary>One of the entries of that id, picked at random, or none.</summary>
    public DialogData? GetDialog(string id)
    {
        var matches = DialogDatas.Where(d => d.Id == id).ToArray();
        return matches.Length == 0 ? null : matches[Application.Current.Random.Range(0, matches.Length)];
    }
}
