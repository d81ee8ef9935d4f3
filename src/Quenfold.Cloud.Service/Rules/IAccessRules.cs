using Quenfold.Cloud;

namespace Quenfold.Cloud.Service.Rules;

/// <summary>Decides whether a player's commit may change what it changes; null allows it.</summary>
public interface IAccessRules
{
    Task<CloudError?> CheckAsync(RuleContext context);
}
