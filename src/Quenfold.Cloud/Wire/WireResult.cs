using Newtonsoft.Json.Linq;
using Quenfold.Cloud.Values;

namespace Quenfold.Cloud.Wire;

/// <summary>
/// Every answer of a server is one JSON text: {"ok": value} or {"err": {"code", "message"}}, so a refusal keeps
/// its code across the line.
/// </summary>
public static class WireResult
{
    /// <summary>The answer of a call that succeeded with nothing to tell, as most commits do.</summary>
    private const string Acknowledged = "{\"ok\":null}";

    public static string Ok(JToken? value) => value is null ? Acknowledged : new JObject { ["ok"] = value }.ToString(Newtonsoft.Json.Formatting.None);

    public static string Fail(CloudError error) =>
        new JObject { ["err"] = new JObject { ["code"] = error.Code.ToString(), ["message"] = error.Message } }.ToString(Newtonsoft.Json.Formatting.None);

    public static string Of<T>(CloudResult<T> result, Func<T, JToken?> value) => result.Error is { } error ? Fail(error) : Ok(value(result.Value!));

    public static string Of(CloudResult result) => result.Error is { } error ? Fail(error) : Ok(null);

    /// <summary>Reads an answer; a malformed one is an internal error, never an exception.</summary>
    public static CloudResult<T> Read<T>(string text, Func<JToken, T> value)
    {
        try
        {
            if (text == Acknowledged)
                return CloudResult<T>.Ok(value(JValue.CreateNull()));
            // Texts that look like dates stay texts, as the documents hold them.
            var answer = (JObject)CloudJson.ParseToken(text);
            if (answer["err"] is JObject error)
            {
                var code = Enum.TryParse<CloudErrorCode>((string?)error["code"], out var parsed) ? parsed : CloudErrorCode.Internal;
                return CloudResult<T>.Fail(code, (string?)error["message"] ?? "");
            }
            return CloudResult<T>.Ok(value(answer["ok"]!));
        }
        catch (Exception wrong) when (wrong is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or NullReferenceException or ArgumentException)
        {
            return CloudResult<T>.Fail(CloudErrorCode.Internal, "A malformed answer from the server");
        }
    }

    public static CloudResult Read(string text)
    {
        var result = Read(text, _ => true);
        return new CloudResult(result.Error);
    }
}
