namespace Quenfold.Game.Data.Check;

/// <summary>
/// A feature's own part of the content check: its configuration assets and what they refer to. Every rule in the
/// game's assembly runs once per check, with a parameterless constructor.
/// </summary>
public interface IContentRule
{
    void Check(ContentRuleContext context);
}

/// <summary>What a rule may ask and report: the content folder, the loaded sheets and the reference tests.</summary>
public sealed class ContentRuleContext
{
    private readonly ContentCheck check;

    internal ContentRuleContext(ContentCheck check, string folder, DataLoader data, GameConfig config)
    {
        this.check = check;
        Folder = folder;
        Data = data;
        Config = config;
    }

    public string Folder { get; }

    /// <summary>The sheets of the control folder in the first language.</summary>
    public DataLoader Data { get; }

    public GameConfig Config { get; }

    public void Error(string message) => check.Report.Error(message);

    public void RequireText(string key, string by) => check.RequireText(key, by);

    public void RequirePicture(string path, string by) => check.RequirePicture(path, by);

    public void RequireSound(string id, string by) => check.RequireSound(id, by);
}
