/*
 * Runs one pass over a content folder and gathers what it finds in a single ContentReport. Run
 * builds a private instance and calls RunAll, which parses the tuning asset and the text table
 * first because later steps read both. Each remote configuration then picks a sheet folder, which
 * is loaded once per language, and the content rules run on one of those loaders. RequireText and
 * RequirePicture record each reference as they test it, so the unused lists can be drawn only
 * after the other steps.
 */
using Quenfold.Engine;
using Quenfold.Engine.Audio.Synthesis;
using Quenfold.Engine.Platform;
using Quenfold.Pacing;

namespace Quenfold.Game.Data.Check;

/// <summary>
/// The one check of all content: it loads every remote configuration in every language and proves that each id,
/// text key, picture and sound referred to exists, so that a gap is an error here and never a blank on screen.
/// It also lists the texts and pictures nothing refers to.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>
    /// File names without extension that RunAll demands in the remote configuration folder. Other
    /// .json files there are checked too, so this list only guards against absence.
    /// </summary>
    public static readonly IReadOnlyList<string> RequiredConfigurations = ["default", "offline", "pacing-v1", "pacing-v2", "variants"];

    private readonly string folder;
    private readonly ContentReport report = new();
    /// <summary>
    /// Paths relative to Art, without extension and with forward slashes; a reference must match
    /// this form exactly, case included.
    /// </summary>
    private readonly HashSet<string> pictures;
    private readonly HashSet<string> usedPictures = new(StringComparer.Ordinal);
    private readonly HashSet<string> usedKeys = new(StringComparer.Ordinal);
    private readonly HashSet<string> checkedFolders = new(StringComparer.Ordinal);
    /// <summary>
    /// Stays empty when the sound bank fails to load, so each sound required afterwards reports its
    /// own error as well.
    /// </summary>
    private IReadOnlySet<string> sounds = new HashSet<string>();
    private TextTable texts = null!;
    private GameConfig config = null!;
    /// <summary>
    /// Filled by CheckConfiguration; while it is null the content rules are skipped.
    /// </summary>
    private DataLoader? controlData;

    private ContentCheck(string folder)
    {
        this.folder = folder;
        var art = Path.Combine(folder, "Art");
        // Cutting four characters drops ".svg", so Art\gear\axe.svg becomes gear/axe. Without an
        // Art folder the set is empty and each required picture is an error.
        pictures = Directory.Exists(art)
            ? [.. Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(art, f)[..^4].Replace('\\', '/'))]
            : [];
    }

    /// <summary>
    /// Checks the content folder. <paramref name="textKeys"/> and <paramref name="soundIds"/> are what code refers
    /// to beyond the data; <paramref name="picturePaths"/> likewise for pictures.
    /// </summary>
    public static ContentReport Run(string contentFolder, IEnumerable<string>? textKeys = null, IEnumerable<string>? soundIds = null, IEnumerable<string>? picturePaths = null)
    {
        var check = new ContentCheck(contentFolder);
        check.RunAll(textKeys ?? [], soundIds ?? [], picturePaths ?? []);
        return check.report;
    }

    private void RunAll(IEnumerable<string> textKeys, IEnumerable<string> soundIds, IEnumerable<string> picturePaths)
    {
        // A failure here ends the run after that one error, since the language comparison and the
        // rules need config.
        if (!Attempt("Config/GameConfig.json", () => config = GameConfigFile.Parse(Read(GameConfigFile.Path), GameConfigFile.Path)))
            return;
        if (!Attempt(TextTable.Path, () => texts = TextTable.Parse(Read(TextTable.Path), report)))
            return;
        Attempt("Sounds", () => sounds = SoundBank.Load(Path.Combine(folder, "Sounds")).Ids.ToHashSet(StringComparer.Ordinal));
        texts.CheckTexts(report);
        var codes = config.Languages.Select(l => l.Code).ToArray();
        // SequenceEqual compares order too: columns en,de against languages de,en is an error
        // although both hold the same codes.
        if (!codes.SequenceEqual(texts.Languages))
            report.Error(TextTable.Path + ": the columns " + string.Join(",", texts.Languages) + " differ from the languages " + string.Join(",", codes) + " of the tuning asset");
        CheckConfig();
        foreach (var name in RequiredConfigurations.Where(n => !File.Exists(Path.Combine(folder, RemoteConfigSource.Folder, n + ".json"))))
            report.Error(RemoteConfigSource.Folder + "/" + name + ".json is missing");
        // Ordinal order keeps the report stable and decides which configuration is first to supply
        // controlData.
        foreach (var file in Directory.GetFiles(Path.Combine(folder, RemoteConfigSource.Folder), "*.json").Order(StringComparer.Ordinal))
            CheckConfiguration(Path.GetFileNameWithoutExtension(file), codes);
        if (controlData is not null)
            RunRules(controlData);
        foreach (var key in NamedTextKeys.All.Concat(textKeys))
            RequireText(key, "code");
        foreach (var sound in soundIds)
            RequireSound(sound, "code");
        foreach (var picture in picturePaths)
            RequirePicture(picture, "code");
        // Must stay last: a reference recorded after this point would leave its key or picture
        // listed as unused.
        report.Unused.AddRange(texts.Rows.Keys.Where(k => !usedKeys.Contains(k)).Order(StringComparer.Ordinal).Select(k => "text " + k));
        report.Unused.AddRange(pictures.Where(p => !usedPictures.Contains(p)).Order(StringComparer.Ordinal).Select(p => "picture " + p));
    }

    /// <summary>One remote configuration: it must read cleanly, and its sheets must load in every language.</summary>
    private void CheckConfiguration(string name, IReadOnlyList<string> languages)
    {
        RemoteConfigSource? source = null;
        if (!Attempt(RemoteConfigSource.Folder + "/" + name + ".json", () => source = RemoteConfigSource.Load(folder, name)))
            return;
        var cohort = PacingCohortResolver.Resolve(
            source!.GetItemOrDefault<CoreGamePacingV1>().EnableCoreGamePacingV1, source.GetItemOrDefault<CoreGamePacingV2>().EnableCoreGamePacingV2);
        var sheetPath = SheetPathPolicy.Resolve(cohort, () => source.GetItemOrDefault<ZindleGameConfig>().DataSheetPath,
            () => source.GetItemOrDefault<CoreGamePacingV1>().DataSheetPath, () => source.GetItemOrDefault<CoreGamePacingV2>().DataSheetPath);
        var weaponArt = source.GetItemOrDefault<ABWeaponsRarityConfig>().EnableWeaponArtAB;
        CheckSwitches(name, source, cohort);
        foreach (var language in languages)
        {
            var place = name + " in " + language;
            var log = new MemoryLogSink();
            DataLoader? data = null;
            if (!Attempt(place, () => data = Load(sheetPath, weaponArt, language, log)))
                continue;
            // Warnings count as errors, so a load that succeeds but logs a warning still fails the
            // check.
            foreach (var entry in log.Entries.Where(e => e.Level >= LogLevel.Warning))
                report.Error(place + ": " + entry.Message);
            // Add is true only the first time, so CheckSheets runs once per pair of folder and
            // weapon-art switch: two languages on one folder give one run, while the same folder
            // with the switch on gives another.
            if (checkedFolders.Add(sheetPath + (weaponArt ? " with the weapon art" : "")))
                CheckSheets(data!, sheetPath, source);
            // Keeps the first loader that succeeds for the folder a new ZindleGameConfig names;
            // later languages and configurations leave it alone.
            if (sheetPath == new ZindleGameConfig().DataSheetPath)
                controlData ??= data;
        }
    }

    /// <summary>Every rule of the game's assembly, in name order so reports come out the same each time.</summary>
    private void RunRules(DataLoader data)
    {
        var context = new ContentRuleContext(this, folder, data, config);
        var rules = typeof(IContentRule).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IContentRule).IsAssignableFrom(t))
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        // Each rule has its own Attempt, so a failure caught there costs one error and the next
        // rules still run.
        foreach (var type in rules)
            Attempt(type.Name, () => ((IContentRule)Activator.CreateInstance(type)!).Check(context));
    }

    private DataLoader Load(string sheetPath, bool weaponArt, string language, MemoryLogSink log)
    {
        var assets = new ContentTextAssets(folder);
        // The delegates answer with this configuration's choices instead of reading a running
        // game. The flag beside the sheet path is true only for the default folder of
        // CoreGamePacingV2.
        return new DataLoader(new DataLoaderContext
        {
            ReadText = assets.Read,
            Log = new Log(log, static () => 0),
            RemoteSheetChoice = () => (sheetPath, sheetPath == CoreGamePacingV2.DefaultDataSheetPath),
            EnableWeaponArtAB = () => weaponArt,
            CurrentLanguage = () => language,
        }, sheetPath);
    }

    /// <summary>
    /// FileNotFoundException is an IOException, so Attempt turns a missing file into a report
    /// entry.
    /// </summary>
    private string Read(string relative) =>
        File.Exists(Path.Combine(folder, relative)) ? File.ReadAllText(Path.Combine(folder, relative)) : throw new FileNotFoundException(relative + " is missing");

    /// <summary>Runs a step; a failure becomes one error naming the place, and the step's result is skipped.</summary>
    private bool Attempt(string place, Action step)
    {
        // Only the exception types listed in the filter become report entries; any other leaves
        // Run, and no report is returned.
        try
        {
            step();
            return true;
        }
        catch (Exception exception) when (exception is SheetLoadException or IOException or FormatException or InvalidOperationException or Newtonsoft.Json.JsonException)
        {
            report.Error(place + ": " + exception.Message);
            return false;
        }
    }

    internal ContentReport Report => report;

    internal void RequireText(string key, string by)
    {
        usedKeys.Add(key);
        if (!texts.Rows.ContainsKey(key))
            report.Error("text key '" + key + "' (" + by + ") is not in " + TextTable.Path);
    }

    internal void RequirePicture(string path, string by)
    {
        usedPictures.Add(path);
        if (!pictures.Contains(path))
            report.Error("picture '" + path + "' (" + by + ") is not under Art");
    }

    /// <summary>A picture named as an icon, which the icon loader finds under the icon folder.</summary>
    private void RequireIcon(string name, string by) => RequirePicture(IconNames.Picture(name), by);

    internal void RequireSound(string id, string by)
    {
        // Sounds keep no record of use, so the unused list covers texts and pictures only.
        if (!sounds.Contains(id))
            report.Error("sound '" + id + "' (" + by + ") is in no recipe under Sounds");
    }

    private void Require(bool condition, string message)
    {
        if (!condition)
            report.Error(message);
    }
}
