namespace Quenfold.Publisher.Nubo;

/// <summary>
/// The ad network's platform plug-in, reached by method name with boxed arguments, as a native bridge is. It answers
/// through the event callback it is given at "initialize".
/// </summary>
public interface INuboPluginClass
{
    void CallStatic(string methodName, params object?[] args);
    T CallStatic<T>(string methodName, params object?[] args);
}

/// <summary>The plug-in's event-callback interface, implemented on our side.</summary>
public interface INuboEventCallback
{
#pragma warning disable IDE1006 // the plug-in's own method name
    void onEvent(string propsStr);
#pragma warning restore IDE1006
}
