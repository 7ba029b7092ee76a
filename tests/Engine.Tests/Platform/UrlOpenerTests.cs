using System.ComponentModel;
using Pawsville.Engine.Logging;
using Pawsville.Engine.Platform;

namespace Pawsville.Engine.Tests.Platform;

public sealed class UrlOpenerTests
{
    private readonly EngineLog _log = new();
    private readonly MemoryLogSink _sink = new();
    private readonly RecordingLauncher _launcher = new();

    public UrlOpenerTests() => _log.AddSink(_sink);

    private sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string File, string[] Arguments)> Calls { get; } = new();
        public Exception? Failure { get; set; }

        public void Launch(string fileName, IReadOnlyList<string> arguments)
        {
            if (Failure is not null) throw Failure;
            Calls.Add((fileName, arguments.ToArray()));
        }
    }

    [Theory]
    [InlineData("https://x.test/a?b=1;rm -rf ~&c=$(id)", "https://x.test/a?b=1;rm%20-rf%20~&c=$(id)")]
    [InlineData("http://example.test", "http://example.test/")]
    [InlineData("HTTPS://Example.test/Path/%20x#frag", "https://example.test/Path/%20x#frag")]
    [InlineData("https://x.test/`whoami`|tee \"q\" 'r' > out", "https://x.test/%60whoami%60%7Ctee%20%22q%22%20'r'%20%3E%20out")]
    [InlineData("https://x.test/$(reboot) `id` \"a b\"<c>{d}", "https://x.test/$(reboot)%20%60id%60%20%22a%20b%22%3Cc%3E%7Bd%7D")]
    [InlineData("https://user:pa ss@x.test/", "https://user:pa%20ss@x.test/")]
    public void WebAddressesGoToTheOpenerParsedAndEscapedAsOneArgument(string url, string handedOver)
    {
        var opener = new UrlOpener(_launcher, _log, "xdg-open");

        Assert.True(opener.Open(url));

        var call = Assert.Single(_launcher.Calls);
        Assert.Equal("xdg-open", call.File);
        Assert.Equal([handedOver], call.Arguments);
        Assert.DoesNotContain(call.Arguments[0], c => c is ' ' or '"' or '`' or '<' or '>' or '|' or '\\');
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@x.test")]
    [InlineData("data:text/html,<script>1</script>")]
    [InlineData("ftp://x.test/file")]
    [InlineData("/relative/page")]
    [InlineData("www.x.test")]
    [InlineData("https://")]
    [InlineData("http:\\\\x.test\\page")]
    [InlineData("https://x.test/a\n--help")]
    [InlineData("-https://x.test")]
    public void AnythingButAWebAddressIsRefusedAndLogged(string? url)
    {
        var opener = new UrlOpener(_launcher, _log);

        Assert.False(opener.Open(url));

        Assert.Empty(_launcher.Calls);
        var line = Assert.Single(_sink.Lines);
        Assert.StartsWith("Refused to open", line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void SurroundingBlanksAreTrimmedAndAFailingOpenerIsReported()
    {
        var opener = new UrlOpener(_launcher, _log, "open");
        Assert.True(opener.Open("  https://x.test/page \n"));
        Assert.Equal(["https://x.test/page"], _launcher.Calls.Single().Arguments);

        _launcher.Failure = new Win32Exception(2, "No such file or directory");
        Assert.False(opener.Open("https://x.test/page"));
        Assert.Contains(_sink.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("No such file"));
    }
}
