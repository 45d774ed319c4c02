namespace Grillora.Platform.Tests.Net;

/// <summary>A transport that answers from a function and remembers what it was sent.</summary>
sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<(HttpRequestMessage Request, string Body)> Sent { get; } = [];

    public StubHandler(Func<HttpRequestMessage, HttpResponseMessage> answer)
        : this((request, _) => Task.FromResult(answer(request))) { }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        lock (Sent)
            Sent.Add((request, body));
        return await answer(request, cancellationToken);
    }
}

/// <summary>The game thread's queue: outcomes wait here until the test runs them, as a step would.</summary>
sealed class GameThread
{
    readonly Queue<Action> queue = new();

    public void Post(Action action)
    {
        lock (queue)
            queue.Enqueue(action);
    }

    public int Pending
    {
        get
        {
            lock (queue)
                return queue.Count;
        }
    }

    public void RunPosted()
    {
        while (true)
        {
            Action next;
            lock (queue)
            {
                if (queue.Count == 0)
                    return;
                next = queue.Dequeue();
            }
            next();
        }
    }
}
