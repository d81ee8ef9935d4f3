using System.Reflection;

namespace Quenfold.Pacing;

public static class LoadMethodDispatch
{
    /// <summary>Runs one parameterless load step; its failure surfaces as itself, never wrapped.</summary>
    public static void Invoke(MethodInfo step, object loader) =>
        step.Invoke(loader, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
}
