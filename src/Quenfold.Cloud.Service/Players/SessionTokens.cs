using System.Security.Cryptography;
using System.Text;

namespace Quenfold.Cloud.Service.Players;

/// <summary>
/// Session tokens are "service key.secret". Only the SHA-256 of a whole token is stored, so the database alone
/// cannot sign anybody in; the service key lets a service ignore a token that another one issued.
/// </summary>
public static class SessionTokens
{
    private const int SecretBytes = 32;

    public static string New(string serviceKey) =>
        serviceKey + "." + Convert.ToBase64String(RandomNumberGenerator.GetBytes(SecretBytes)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    public static bool BelongsTo(string? token, string serviceKey) =>
        token is not null && token.Length <= 200 && token.StartsWith(serviceKey + ".", StringComparison.Ordinal);

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
