namespace Quenfold.Cloud.Transport;

/// <summary>
/// Bounds every call: when the service does not answer within the timeout (10 s by default) the call fails with
/// <see cref="CloudErrorCode.Timeout"/>, and a caller's cancellation ends it with <see cref="CloudErrorCode.Cancelled"/>.
/// </summary>
public sealed class CallDeadline(TimeSpan timeout, TimeProvider clock)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public TimeSpan Timeout { get; } = timeout;

    public async Task<T> Run<T>(Func<CancellationToken, Task<T>> call, CancellationToken cancel, Func<CloudError, T> fail)
    {
        using var timer = new CancellationTokenSource(Timeout, clock);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancel, timer.Token);
        try
        {
            // WaitAsync also bounds a transport that does not watch the token.
            return await call(linked.Token).WaitAsync(linked.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return fail(new CloudError(CloudErrorCode.Cancelled, "The call was cancelled"));
        }
        catch (OperationCanceledException)
        {
            return fail(new CloudError(CloudErrorCode.Timeout, $"No answer within {Timeout.TotalSeconds:0.#} s"));
        }
    }

    public Task<CloudResult<T>> Run<T>(Func<CancellationToken, Task<CloudResult<T>>> call, CancellationToken cancel) =>
        Run(call, cancel, error => (CloudResult<T>)error);

    public Task<CloudResult> Run(Func<CancellationToken, Task<CloudResult>> call, CancellationToken cancel) =>
        Run(call, cancel, error => (CloudResult)error);
}
