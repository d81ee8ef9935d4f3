using Quenfold.Cloud.Service.Rules;

namespace Quenfold.Cloud.Service.Tests.Support;

/// <summary>Allows every write, for tests of the store and its rounds without the game's rights.</summary>
public sealed class AllowAllRules : IAccessRules
{
    public Task<CloudError?> CheckAsync(RuleContext context) => Task.FromResult<CloudError?>(null);
}
