/*
 * Turns queries, commits, listen targets and documents into compact JSON text and back. Writers
 * build a token tree and pass it to Text, or use the serializer directly; text readers go through
 * Read, which checks the length, parses with CloudJson and turns conversion failures into
 * FormatException. Field names and array positions are the contract between the two halves, so a
 * writer and its reader must change together.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenfold.Cloud.Documents;
using Quenfold.Cloud.Leaderboards;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Wire;

/// <summary>
/// The JSON texts that travel between a game and a server. Values keep the document types (64-bit whole numbers,
/// doubles, texts, lists, maps); anything malformed reads as a <see cref="FormatException"/>.
/// </summary>
public static class WireCodec
{
    /// <summary>
    /// Read holds this against text.Length, which counts chars; a text of exactly 1,048,576 still
    /// passes.
    /// </summary>
    public const int MaxMessageBytes = 1024 * 1024;

    public static string Query(CloudQuery query) => Text(QueryToken(query));

    public static CloudQuery ReadQuery(string text) => Read(text, token => ReadQuery((JObject)token));

    public static string Commit(CommitRequest commit) => Text(new JObject
    {
        ["id"] = commit.CommitId,
        ["writes"] = new JArray(commit.Writes.Select(WriteToken)),
        ["reads"] = new JArray(commit.Reads.Select(r => new JArray(r.Path, r.Version))),
    });

    /// <summary>
    /// A missing "reads" means none. The ToList calls matter: they run the conversions inside Read,
    /// where a lazy sequence would fail later and outside its catch.
    /// </summary>
    public static CommitRequest ReadCommit(string text) => Read(text, token =>
    {
        var map = (JObject)token;
        return new CommitRequest(
            (string)map["id"]!,
            ((JArray)map["writes"]!).Select(w => ReadWrite((JObject)w)).ToList(),
            ((JArray?)map["reads"] ?? []).Select(r => new ReadStamp((string)r[0]!, (long)r[1]!)).ToList());
    });

    /// <summary>
    /// SignalRTransport uses this text as the listener's key, so equal targets must give equal
    /// text; the fixed order of fields sees to that.
    /// </summary>
    public static string Target(ListenTarget target) => Text(target.Kind == ListenKind.Document
        ? new JObject { ["doc"] = target.DocumentPath }
        : new JObject { ["query"] = QueryToken(target.Query!) });

    /// <summary>
    /// The presence of "doc" decides the kind; without it "query" must be there.
    /// </summary>
    public static ListenTarget ReadTarget(string text) => Read(text, token =>
        token["doc"] is { } path ? ListenTarget.Document((string)path!) : ListenTarget.Of(ReadQuery((JObject)token["query"]!)));

    public static string Documents(IReadOnlyList<CloudDocument> documents) => Text(new JArray(documents.Select(DocumentToken)));

    public static IReadOnlyList<CloudDocument> ReadDocuments(string text) => Read(text, token => (IReadOnlyList<CloudDocument>)((JArray)token).Select(d => ReadDocument((JObject)d)).ToList());

    public static JToken DocumentToken(CloudDocument document) => new JObject
    {
        ["p"] = document.Path,
        ["e"] = document.Exists,
        ["f"] = ValueToken(document.Fields),
        ["v"] = document.Version,
    };

    /// <summary>
    /// Wraps no errors itself: a missing flag or version throws ArgumentNullException, which
    /// becomes a FormatException when the call runs under Read.
    /// </summary>
    public static CloudDocument ReadDocument(JObject token) =>
        new((string)token["p"]!, (bool)token["e"]!, CloudJson.ReadMapToken(token["f"]!), (long)token["v"]!);

    /// <summary>A value as JSON: the document kinds are built directly, anything else goes by the serializer, to the same text.</summary>
    public static JToken ValueToken(object? value) => value switch
    {
        null => JValue.CreateNull(),
        string text => new JValue(text),
        long whole => new JValue(whole),
        double real => new JValue(real),
        bool flag => new JValue(flag),
        IReadOnlyDictionary<string, object?> map => new JObject(map.Select(field => new JProperty(field.Key, ValueToken(field.Value)))),
        List<object?> list => new JArray(list.Select(ValueToken)),
        _ => JToken.FromObject(value),
    };

    public static string Page(LeaderboardPage page) => JsonConvert.SerializeObject(page);

    public static string Json<T>(T value) => JsonConvert.SerializeObject(value);

    public static T ReadJson<T>(string text) => Read(text, token => token.ToObject<T>()!);

    /// <summary>
    /// An open end of the range is written as JSON null, so that field, start and end keep
    /// positions 0, 1 and 2 for ReadQuery.
    /// </summary>
    private static JToken QueryToken(CloudQuery query) => new JObject
    {
        ["c"] = query.Collection,
        ["eq"] = new JArray(query.Equalities.Select(e => new JArray(e.Field, ValueToken(e.Value)))),
        ["range"] = query.Range is { } range ? new JArray(range.Field, (JToken?)range.Start ?? JValue.CreateNull(), (JToken?)range.End ?? JValue.CreateNull()) : JValue.CreateNull(),
        ["order"] = query.OrderField,
        ["desc"] = query.Descending,
        ["limit"] = query.Limit,
    };

    /// <summary>
    /// Absent parts take defaults: no equalities, no range, no order field, ascending, no limit.
    /// </summary>
    private static CloudQuery ReadQuery(JObject map) => new((string)map["c"]!)
    {
        Equalities = ((JArray?)map["eq"] ?? []).Select(e => new FieldEquality((string)e[0]!, CloudJson.ReadValue(e[1]!))).ToList(),
        Range = map["range"] is JArray range ? new TextRange((string)range[0]!, (string?)range[1], (string?)range[2]) : null,
        OrderField = (string?)map["order"],
        Descending = (bool?)map["desc"] ?? false,
        Limit = (int?)map["limit"],
    };

    /// <summary>
    /// An increment carries "whole" beside its amount, and ReadWrite goes by that flag, not by how
    /// the number looks, to choose long or double. Other transforms are written as "now".
    /// </summary>
    private static JToken WriteToken(CloudWrite write) => new JObject
    {
        ["k"] = write.Kind.ToString(),
        ["p"] = write.Path,
        ["f"] = ValueToken(write.Fields),
        ["t"] = new JObject(write.Transforms.Select(t => new JProperty(t.Key, t.Value switch
        {
            FieldTransform.Increment increment => new JObject { ["inc"] = increment.IsWhole ? (long)increment.Amount : increment.Amount, ["whole"] = increment.IsWhole },
            _ => new JObject { ["now"] = true },
        }))),
    };

    private static CloudWrite ReadWrite(JObject map)
    {
        // TryParse also accepts numbers as text, so "99" parses even if no kind has that value;
        // IsDefined turns it down.
        if (!Enum.TryParse<WriteKind>((string)map["k"]!, out var kind) || !Enum.IsDefined(kind))
            throw new FormatException("Unknown write kind");
        var transforms = new Dictionary<string, FieldTransform>(StringComparer.Ordinal);
        foreach (var property in ((JObject?)map["t"] ?? []).Properties())
        {
            var field = (JObject)property.Value;
            // "now" is looked for first, and its mere presence is enough, whatever its value.
            transforms[property.Name] = field["now"] is not null ? FieldTransform.Now
                : (bool)field["whole"]! ? FieldTransform.Add((long)field["inc"]!) : FieldTransform.Add((double)field["inc"]!);
        }
        return new CloudWrite(kind, (string)map["p"]!, CloudJson.ReadMapToken(map["f"]!), transforms);
    }

    private static string Text(JToken token) => token.ToString(Formatting.None);

    /// <summary>
    /// Length is checked before parsing, so an oversized text costs no parse. The casts in the
    /// readers rely on the catch below: a wrong shape shows up as one of the listed exceptions. A
    /// FormatException thrown by read passes through unwrapped, and a new reader that can throw
    /// another type must add it to the list.
    /// </summary>
    private static T Read<T>(string text, Func<JToken, T> read)
    {
        if (text is null || text.Length > MaxMessageBytes)
            throw new FormatException("A message is missing or too large");
        try
        {
            return read(CloudJson.ParseToken(text));
        }
        catch (Exception wrong) when (wrong is JsonException or InvalidCastException or NullReferenceException or ArgumentException or OverflowException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            throw new FormatException("A malformed message: " + wrong.Message, wrong);
        }
    }
}
