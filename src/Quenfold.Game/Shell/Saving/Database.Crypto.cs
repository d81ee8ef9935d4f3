using System.Security.Cryptography;
using System.Text;
using Quenfold.Game.Shell.Config;

namespace Quenfold.Game.Shell.Saving;

/// <summary>
/// The save's cryptography: AES-256-CBC with PKCS7 under a fresh IV, and an HMAC-SHA256 signature. Both keys are
/// derived at each use from the key pieces and the package identifier, so a save validates only in an installation
/// with the same identifier.
/// </summary>
public sealed partial class Database
{
    private const int IvLength = 16;

    /// <summary>The Base64 ciphertext of the UTF-8 text and the Base64 of the IV drawn for it.</summary>
    public (string Payload, string Iv) Encrypt(string plainText)
    {
        using var aes = Aes.Create();
        aes.Key = GetEncryptionKey();
        var iv = RandomNumberGenerator.GetBytes(IvLength);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv, PaddingMode.PKCS7);
        return (Convert.ToBase64String(cipher), Convert.ToBase64String(iv));
    }

    public string Decrypt(string payload, string iv)
    {
        using var aes = Aes.Create();
        aes.Key = GetEncryptionKey();
        var plain = aes.DecryptCbc(Convert.FromBase64String(payload), Convert.FromBase64String(iv), PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>Base64 HMAC-SHA256 of the UTF-8 bytes of the value under the signing key.</summary>
    public string ComputeHmac(string value) =>
        Convert.ToBase64String(HMACSHA256.HashData(GetHmacKey(), Encoding.UTF8.GetBytes(value)));

    /// <summary>Compares two signatures in time that depends only on their length; empty texts never match.</summary>
    public static bool FixedTimeEquals(string? a, string? b)
    {
        if (string.IsNullOrEmpty(a) || string.IsNullOrEmpty(b))
            return false;
        var left = Encoding.UTF8.GetBytes(a);
        var right = Encoding.UTF8.GetBytes(b);
        return left.Length == right.Length && CryptographicOperations.FixedTimeEquals(left, right);
    }

    public static byte[] Sha256Bytes(string value) => SHA256.HashData(Encoding.UTF8.GetBytes(value));

    private byte[] GetEncryptionKey() => DeriveKey(ShellSettings.Current.SaveKeyPieces.Encryption);

    private byte[] GetHmacKey() => DeriveKey(ShellSettings.Current.SaveKeyPieces.Signing);

    private static byte[] DeriveKey(IReadOnlyList<string> pieces) =>
        Sha256Bytes(string.Concat(pieces) + ShellSettings.Current.PackageIdentifier);
}
