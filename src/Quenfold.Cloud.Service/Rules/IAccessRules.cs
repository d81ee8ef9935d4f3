using Quenfold.Cloud;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>Decides whether a player's commit may change what it changes; null allows it.</summary>
public interface IAccessRules
{
    Task<CloudError?> CheckAsync(RuleContext context);
}

/// <summary>Allows every write: for the service's own work and for tests of the engine alone.</summary>
public sealed class AllowAllRules : IAccessRules
{
    public Task<CloudError?> CheckAsync(RuleContext context) => Task.FromResult<CloudError?>(null);
}
