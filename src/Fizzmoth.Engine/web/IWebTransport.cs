namespace Fizzmoth.Engine;

/// <summary>Carries requests. A failure is a <see cref="WebResponse.Failed"/>, not an exception.</summary>
public interface IWebTransport
{
    Task<WebResponse> Send(WebRequest request, CancellationToken cancellation);
}
