namespace Quenfold.Cloud;

public enum CloudErrorCode
{
    /// <summary>An update named a document that does not exist.</summary>
    NotFound,

    /// <summary>A creation named a document that exists.</summary>
    AlreadyExists,

    /// <summary>The access rules refuse the write for this player.</summary>
    PermissionDenied,

    /// <summary>Something a transaction read has changed since; the transaction runs again.</summary>
    Conflict,

    /// <summary>The call itself is malformed or too large.</summary>
    InvalidArgument,

    /// <summary>No signed-in player.</summary>
    Unauthenticated,

    /// <summary>The service cannot be reached (cut off, offline or stopped).</summary>
    Unavailable,

    /// <summary>No answer in time.</summary>
    Timeout,

    Cancelled,

    /// <summary>The service failed on its side.</summary>
    Internal,
}

public sealed record CloudError(CloudErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}

/// <summary>The answer of a call that yields nothing: success or a typed error.</summary>
public readonly record struct CloudResult(CloudError? Error)
{
    public static CloudResult Ok => new(null);

    public bool Succeeded => Error is null;

    public static CloudResult Fail(CloudErrorCode code, string message) => new(new CloudError(code, message));

    public static implicit operator CloudResult(CloudError error) => new(error);
}

/// <summary>The answer of a call: a value or a typed error.</summary>
public readonly record struct CloudResult<T>(T? Value, CloudError? Error)
{
    public bool Succeeded => Error is null;

    public static CloudResult<T> Ok(T value) => new(value, null);

    public static CloudResult<T> Fail(CloudErrorCode code, string message) => new(default, new CloudError(code, message));

    public static implicit operator CloudResult<T>(CloudError error) => new(default, error);

    /// <summary>The value of a successful call; throws <see cref="CloudException"/> for a failed one.</summary>
    public T Unwrap() => Error is null ? Value! : throw new CloudException(Error);
}

/// <summary>A failed call carried as an exception, for callers that prefer try and catch.</summary>
public sealed class CloudException(CloudError error) : Exception(error.ToString())
{
    public CloudError Error { get; } = error;
}
