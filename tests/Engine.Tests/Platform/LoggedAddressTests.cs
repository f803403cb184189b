using Engine.Logging;

namespace Engine.Tests.Platform;

public class LoggedAddressTests
{
    [Theory]
    [InlineData("https://user:pass@images.test/heads/7.png?token=abc&sign=x#top", "https://images.test/heads/7.png?…")]
    [InlineData("http://images.test:8080/a.png?access_token=s3cret", "http://images.test:8080/a.png?…")]
    [InlineData("https://images.test/a.png", "https://images.test/a.png")]
    [InlineData("ftp://admin:hunter2@files.test/x?sign=1", "ftp://files.test/x?…")]
    [InlineData("javascript:alert(1)", "javascript:alert(1)")]
    [InlineData("not an address?token=1", "not an address?…")]
    [InlineData("//who:pw@host.test/p?q", "//host.test/p?…")]
    [InlineData("", "")]
    public void An_address_loses_its_user_info_and_query(string address, string shown)
    {
        Assert.Equal(shown, LoggedAddress.Of(address));
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Host.Length > 0) Assert.Equal(shown, LoggedAddress.Of(uri));
    }
}
