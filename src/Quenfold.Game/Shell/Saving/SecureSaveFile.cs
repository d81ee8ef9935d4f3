using Newtonsoft.Json;

namespace Quenfold.Game.Shell.Saving;

public sealed partial class Database
{
    /// <summary>The save envelope: version, encrypted payload, its IV, the signature over both, and the writing time.</summary>
    public sealed class SecureSaveFile
    {
        public const int CurrentVersion = 3;

        [JsonProperty("version", Order = 1)]
        public int Version;

        [JsonProperty("payload", Order = 2)]
        public string? Payload;

        [JsonProperty("iv", Order = 3)]
        public string? Iv;

        [JsonProperty("signature", Order = 4)]
        public string? Signature;

        /// <summary>For information only; never read back.</summary>
        [JsonProperty("createdUtc", Order = 5)]
        public string? CreatedUtc;
    }
}
