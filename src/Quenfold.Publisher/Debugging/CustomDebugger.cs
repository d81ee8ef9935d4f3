using Quenfold.Engine;

namespace Quenfold.Publisher.Debugging;

/// <summary>A screen that a part of the game adds to the publisher's debugger. Subclasses have a constructor without arguments.</summary>
public abstract class CustomDebugger
{
    /// <summary>When true the screen is filled anew each time it is shown, so its fixed rows show current values.</summary>
    public virtual bool ReSetupScreenOnShown => false;

    public abstract string GetTitle();
    public abstract int GetOrderIndex();
    public abstract void SetupScreen(Screen screen);
    public virtual bool CanDisplay => true;

    /// <summary>
    /// Every custom screen in the loaded assemblies, one instance of each, by order index (ties by name, as reflection
    /// keeps no order). Only this assembly and those that refer to it can hold one: the types of the others (the
    /// runtime's, the server's storage drivers) are never loaded for nothing, as each type loaded stays in memory.
    /// </summary>
    public static List<CustomDebugger> FindAll(Application app)
    {
        var found = new List<CustomDebugger>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies().Where(MayHoldScreens))
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (System.Reflection.ReflectionTypeLoadException exception)
            {
                types = exception.Types.Where(t => t is not null).ToArray()!;
            }
            foreach (var type in types)
            {
                if (type.IsAbstract || !type.IsSubclassOf(typeof(CustomDebugger)) || type.GetConstructor(Type.EmptyTypes) is null)
                    continue;
                app.Log.Info(string.Format("CustomDebugger '{0}' found", type.Name));
                found.Add((CustomDebugger)Activator.CreateInstance(type)!);
            }
        }
        return found.OrderBy(d => d.GetOrderIndex()).ThenBy(d => d.GetType().FullName, StringComparer.Ordinal).ToList();
    }

    private static bool MayHoldScreens(System.Reflection.Assembly assembly)
    {
        var own = typeof(CustomDebugger).Assembly;
        return assembly == own || !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(name => System.Reflection.AssemblyName.ReferenceMatchesDefinition(name, own.GetName()));
    }
}
