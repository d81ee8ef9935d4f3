using Newtonsoft.Json;
using Quenfold.Engine;
using Quenfold.Engine.Animation;
using Quenfold.Engine.Platform;

namespace Quenfold.Game.Data;

/// <summary>
/// An animation state machine kept as a content file (Config/*.json): its parameters, clips, states and
/// transitions. Each file is read once a run; a state must give its speed, as one read without it would stand still.
/// </summary>
public static class StateMachineFile
{
    public static StateMachine Parse(string json, string path) =>
        JsonConvert.DeserializeObject<StateMachine>(json, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error })
        ?? throw new JsonSerializationException(path + " holds no state machine");

    public static StateMachine Load(string path) => Application.Current.Services.Get(static () => new Cache()).Get(path);

    /// <summary>Every fault of the file at a path under the content folder, for the content check.</summary>
    public static IEnumerable<string> Errors(string contentFolder, string path, IEnumerable<string> parameters)
    {
        var file = Path.Combine(contentFolder, path);
        if (!File.Exists(file))
            return [path + ": missing"];
        var machine = Parse(File.ReadAllText(file), path);
        return machine.Validate()
            .Concat(machine.States.Where(s => s.Speed <= 0).Select(s => "state " + s.Name + " has no speed"))
            .Concat(parameters.Where(n => machine.Parameters.All(p => p.Name != n)).Select(n => "no parameter " + n))
            .Select(e => path + ": " + e);
    }

    private sealed class Cache
    {
        private readonly Dictionary<string, StateMachine> machines = new(StringComparer.Ordinal);

        public StateMachine Get(string path)
        {
            if (!machines.TryGetValue(path, out var machine))
            {
                var text = new ContentTextAssets(ContentLocator.Find()).Read(path) ?? throw new FileNotFoundException("An animation file is missing", path);
                machines[path] = machine = Parse(text, path);
            }
            return machine;
        }
    }
}
