/*
 * Takes the place of the network beneath an HTTP client: each request is counted, then passed with
 * its cancellation token to the delegate the test supplied, which may answer, throw or hang.
 */
using System.Net;

namespace Pawsville.Engine.Tests.Platform;

/// <summary>Answers HTTP requests in-process with whatever the test says, counting the requests.</summary>
internal sealed class FakeHttpHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    : HttpMessageHandler
{
    public int Requests { get; private set; }

    /// <summary>
    /// The response is built per request, because content disposed after one download could not be
    /// read again.
    /// </summary>
    public static FakeHttpHandler Returning(HttpStatusCode status, byte[] body) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(body) }));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        return answer(request, cancellationToken);
    }
}
