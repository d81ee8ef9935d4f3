/*
 * Fills one stat row, taking the words from the stat's data and the number from the caller or a
 * hero. Init or InitGeneric must run first, because Refresh reuses the stat id they store.
 */
using System.Globalization;
using Quenfold.Engine.Scenes;
using Quenfold.Engine.Ui;
using Quenfold.Game.Data;
using Quenfold.Game.Model;
using Quenfold.Game.Shell.Utilities;

namespace Quenfold.Game.HeroesUi.Heroes;

/// <summary>One stat as a row: icon, name, what it does, and its value, short or in full as the stat's row says.</summary>
public sealed class StatHolder : Component
{
    public required Image Icon { get; init; }
    public required Label Name { get; init; }
    public Label? Description { get; init; }
    public required Label Value { get; init; }

    public string Stat { get; private set; } = "";

    public void Init(string stat) => InitGeneric(stat, 0, "{0}");

    public void InitGeneric(string stat, long value, string format)
    {
        // Set before ShowWords, which looks the stat up by this id and falls back to showing the
        // id itself when there is no data for it.
        Stat = stat;
        Icon.Picture = "Icons/" + stat;
        ShowWords();
        Value.Text = string.Format(CultureInfo.InvariantCulture, format, Show(stat, value));
    }

    public void Refresh(HeroProfileInstance hero)
    {
        ShowWords();
        // Counts gear but not temporary stats, and replaces the text whole, so a format given to
        // InitGeneric doesn't survive a refresh.
        Value.Text = Show(Stat, hero.GetStatValue(Stat, includeGear: true, includeTempStat: false));
    }

    private void ShowWords()
    {
        var data = DataLoader.Instance.GetStat(Stat);
        Name.Text = data?.Name ?? Stat;
        if (Description is not null)
            Description.Text = data?.Description ?? "";
    }

    private static string Show(string stat, long value) =>
        DataLoader.Instance.GetStat(stat)?.AAAConvert == true ? ConversionUtils.ToAA(value, 2) : value.ToString(CultureInfo.InvariantCulture);
}
