/*
 * Exercises a string, list and dictionary member within one permitted saved type.
 */
using Quenfold.Game.Shell.Saving;

namespace Quenfold.Game.Tests.Shell.Saving;

[SavedType("TestRecord")]
public sealed class TestRecord
{
    public string Name = "";
    public List<int> Numbers = [];
    public Dictionary<string, long> Amounts = [];
}
