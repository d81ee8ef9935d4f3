using System.Security.Cryptography;

namespace Quenfold.Cloud.Documents;

/// <summary>Random ids for added documents and commits: 20 letters and digits, about 119 bits.</summary>
public static class CloudIds
{
    internal const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string New(int length = 20) => RandomNumberGenerator.GetString(Alphabet, length);
}
