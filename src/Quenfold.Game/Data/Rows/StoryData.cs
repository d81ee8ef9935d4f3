/*
 * Reads one encounter from a sheet row and looks its words up through Texts at each access. Read
 * fills Actions and Rewards from the columns numbered 0 to 2, so the same index reaches both.
 */
namespace Quenfold.Game.Data;

/// <summary>A STORIES row: a path encounter with three actions and three reward templates.</summary>
public sealed class StoryData
{
    private const int Choices = 3;

    internal ITextSource Texts = null!;

    public string Id = "";
    /// <summary>An icon name (see <see cref="IconNames"/>).</summary>
    public string Image = "";
    public string[] Actions = [];
    public RewardMap[] Rewards = [];

    public string Title => Texts.GetLocalized("UI.Label." + Id + "_title");
    public string Description => Texts.GetLocalized("UI.Label." + Id + "_desc");

    /// <summary>
    /// Keyed by the action and not the story, so stories that share an action share its text.
    /// </summary>
    public string GetActionDesc(int index) => Texts.GetLocalized("UI.Label.Action" + Actions[index]);

    public static StoryData Read(SheetRow row, ITextSource texts) => new()
    {
        Texts = texts,
        Id = row.Text("id"),
        Image = "Encounters/" + row.Text("image"),
        Actions = Enumerable.Range(0, Choices).Select(i => row.Text("action" + i)).ToArray(),
        Rewards = Enumerable.Range(0, Choices).Select(i => ReadReward(row, "reward" + i)).ToArray(),
    };

    private static RewardMap ReadReward(SheetRow row, string column)
    {
        var parts = row.Text(column).Split(':');
        // "gold:5" gives the id gold and the amount 5; a cell without a colon, an empty one
        // included, throws, and parts after the second are ignored.
        if (parts.Length < 2)
            throw row.Error(column, "'" + row.Text(column) + "' is not id:amount");
        return new RewardMap(parts[0], row.ParseInt(column, parts[1]));
    }
}
