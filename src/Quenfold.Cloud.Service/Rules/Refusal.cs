using Quenfold.Cloud;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>The rules' answers: null allows, anything else refuses with a reason the player's log can show.</summary>
internal static class Refusal
{
    public static readonly Task<CloudError?> Allowed = Task.FromResult<CloudError?>(null);

    public static CloudError Denied(string path, string why) => new(CloudErrorCode.PermissionDenied, $"{path}: {why}");

    public static Task<CloudError?> DeniedTask(string path, string why) => Task.FromResult<CloudError?>(Denied(path, why));
}
