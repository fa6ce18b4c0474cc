using System;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Engine.Services;

namespace Desktop
{
    /// <summary>
    /// The version download of <c>--published-version</c>: it answers the given text for its own reserved address
    /// and refuses every other request, so a run can show the update prompt without any network.
    /// </summary>
    public sealed class StandInVersion : IWebTransport
    {
        /// <summary>A reserved name that can never reach a real server.</summary>
        public const string Address = "https://version.invalid/latest";

        readonly byte[] body;

        public StandInVersion(string text) { body = Encoding.UTF8.GetBytes(text ?? ""); }

        public Task<WebResponse> GetAsync(Uri uri, int maxBytes, CancellationToken cancel) =>
            Task.FromResult(uri.AbsoluteUri == new Uri(Address).AbsoluteUri ? new WebResponse(200, body) : new WebResponse(404, Array.Empty<byte>()));
    }
}
