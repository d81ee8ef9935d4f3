using System.Reflection;

namespace Quenfold.Game.Debug.Options;

/// <summary>One option as the options object lists it: an action, or a value with its type and annotations.</summary>
public sealed record DebugOptionDefinition(string MemberName, string Name, string Category, int SortPriority, MethodInfo? Action, PropertyInfo? Property)
{
    public DebugRangeAttribute? Range => Property?.GetCustomAttribute<DebugRangeAttribute>();

    /// <summary>Actions in declaration order, then values in declaration order; reflection promises no order, the metadata does.</summary>
    public static List<DebugOptionDefinition> Of(Type type)
    {
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var actions = type.GetMethods(Public).Where(m => !m.IsSpecialName && m.ReturnType == typeof(void) && m.GetParameters().Length == 0)
            .Select(m => (m.MetadataToken, Member: (MemberInfo)m, Attribute: m.GetCustomAttribute<DebugOptionAttribute>()));
        var values = type.GetProperties(Public).Select(p => (p.MetadataToken, Member: (MemberInfo)p, Attribute: p.GetCustomAttribute<DebugOptionAttribute>()));
        return
        [
            .. actions.Where(a => a.Attribute is not null).OrderBy(a => a.MetadataToken).Select(a => Make(a.Member, a.Attribute!)),
            .. values.Where(v => v.Attribute is not null).OrderBy(v => v.MetadataToken).Select(v => Make(v.Member, v.Attribute!)),
        ];
    }

    private static DebugOptionDefinition Make(MemberInfo member, DebugOptionAttribute attribute) =>
        new(member.Name, attribute.Name ?? member.Name, attribute.Category, attribute.Priority, member as MethodInfo, member as PropertyInfo);
}
