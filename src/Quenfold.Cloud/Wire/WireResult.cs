using Newtonsoft.Json.Linq;

namespace Quenfold.Cloud.Wire;

/// <summary>
/// Every answer of a server is one JSON text: {"ok": value} or {"err": {"code", "message"}}, so a refusal keeps
/// its code across the line.
/// </summary>
public static class WireResult
{
    public static string Ok(JToken? value) => new JObject { ["ok"] = value ?? JValue.CreateNull() }.ToString(Newtonsoft.Json.Formatting.None);

    public static string Fail(CloudError error) =>
        new JObject { ["err"] = new JObject { ["code"] = error.Code.ToString(), ["message"] = error.Message } }.ToString(Newtonsoft.Json.Formatting.None);

    public static string Of<T>(CloudResult<T> result, Func<T, JToken?> value) => result.Error is { } error ? Fail(error) : Ok(value(result.Value!));

    public static string Of(CloudResult result) => result.Error is { } error ? Fail(error) : Ok(null);

    /// <summary>Reads an answer; a malformed one is an internal error, never an exception.</summary>
    public static CloudResult<T> Read<T>(string text, Func<JToken, T> value)
    {
        try
        {
            var answer = JObject.Parse(text);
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
