using Desktop.Host;
using Engine.Logging;

namespace Desktop.Tests.Host;

public sealed class BrowserTests
{
    [SkippableFact]
    public void A_page_that_cannot_be_opened_is_logged_without_the_credentials_in_its_address()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The opener is tried where it is missing: on Linux without xdg-open.");
        string[] path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        // With an opener installed this would really open the page.
        Skip.If(path.Any(folder => File.Exists(Path.Combine(folder, "xdg-open"))), "xdg-open is installed.");
        var log = new Log(() => 0, writeToConsole: false);

        Browser.Open(new Uri("https://me:pa55word@help.test/page?access_token=acce55"), log);

        string warning = Assert.Single(log.TextsOf(LogLevel.Warning));
        Assert.StartsWith("The web page https://help.test/page?… could not be opened", warning, StringComparison.Ordinal);
        Assert.DoesNotContain("pa55word", warning);
        Assert.DoesNotContain("acce55", warning);
    }
}
