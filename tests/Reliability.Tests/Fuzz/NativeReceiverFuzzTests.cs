/*
 * Plays the native side: builds a runtime with a receiver object and an ad canvas, then sends
 * fuzzed text through ClientIdeMessage and inspects what reached the views, the callbacks and the
 * receiver's own members. The first test delivers any text to each known method; the second tries
 * any method name against the known set. Runtime and receiver are built once per test and shared
 * by its samples, which therefore run on one thread.
 */
using CsCheck;
using Engine.Logging;
using Engine.Scenes;
using Game.channel;
using Game.scenes;

namespace Reliability.Tests.Fuzz;

/// <summary>The native side's answers: every receiver method with any text, as a broken or hostile native side may send.</summary>
public sealed class NativeReceiverFuzzTests
{
    /// <summary>
    /// Also sets the sample count for the script, command line and player record fuzz tests.
    /// </summary>
    public const int Samples = 100_000;

    private sealed class SilentHost : IHostActivity
    {
        public void Call(string method, string parameter) { }
    }

    /// <summary>Both ad views; each keeps what it was last given, so a null member shows after the call.</summary>
    private sealed class AdViews : Component, INativeAdView, INativeIconAdView
    {
        public RyxNaviteAdData? Shown;

        public void showNativeAD(RyxNaviteAdData data) => Shown = data;

        public void onCallNativeClose() { }

        public void setIconShow(bool show) { }
    }

    /// <summary>
    /// Leaves out members such as desc, videoUrlList and icon.vertical, so the null checks cover
    /// absent members as well as damaged ones.
    /// </summary>
    private const string Ad =
        "{\"code\":200,\"adList\":[{\"adId\":\"ad-7\",\"title\":\"饥饿\",\"creativeType\":7,\"imgUrlList\":[\"a.png\"],\"videoRatio\":[\"16:9\"]}],"
        + "\"config\":{\"closeBtnWidth\":40,\"isTest\":true},\"icon\":{\"type\":2,\"horizontal\":\"right\",\"horizontal_num\":20}}";

    private const string ChannelInfo =
        "{\"channelName\":\"vivo\",\"platform\":\"Android\",\"mail\":\"a@b.test\",\"moreGames\":true,\"ysclBtn\":false,"
        + "\"showMail\":true,\"showAdIcon\":false,\"showExit\":true,\"showLogout\":false}";

    /// <summary>
    /// Sorted so that the test cases come in the same order on each run.
    /// </summary>
    public static TheoryData<string> Methods => [.. ClientIdeMessage.ReceiverMethods.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Methods))]
    public void Any_text_is_taken_without_an_exception_or_an_error_and_leaves_no_null_behind(string method)
    {
        var runtime = new Runtime();
        ClientIdeSystem.HostActivity = new SilentHost();
        var errors = new List<string>();
        // Attached before the objects are made, so an error while they are created fails the first
        // sample too. The list is never cleared.
        runtime.Log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error) errors.Add(line.Text);
        };
        ClientIdeMessage receiver = runtime.CreateObject(PersistentObjects.ReceiverName).AddComponent<ClientIdeMessage>();
        AdViews views = runtime.CreateObject("ADCanvas").AddComponent<AdViews>();
        int calls = 0;
        ChannelObj? channel = null;
        string[]? paths = null;

        FuzzText.Any(Ad, ChannelInfo, "[\"https://cdn.test/a.bundle\",\"b\"]", "true", "false", "ok", "").Sample(text =>
        {
            runtime.MakeCurrent();
            // Cleared so that an ad found below came from this delivery. The channel and paths are
            // not cleared: they may be an earlier sample's, which only repeats a check.
            views.Shown = null;
            receiver.Action = _ => calls++;
            receiver.ActionCh = c => channel = c;
            receiver.ActionAb = p => paths = p;

            Assert.True(ClientIdeMessage.Deliver(runtime, PersistentObjects.ReceiverName, method, text));

            Assert.Empty(errors);
            if (views.Shown is { } ad) AssertNoNulls(ad);
            // An enum can hold a number that has no name, so unknown names or numbers in the text
            // must not end up here as such a value.
            Assert.True(Enum.IsDefined(receiver.initChannel) && Enum.IsDefined(receiver.platform));
            Assert.NotNull(receiver.mail);
            if (paths is not null) Assert.All(paths, Assert.NotNull);
            if (channel is not null) Assert.NotNull(channel.ToString());
        }, iter: Samples, threads: 1);
    }

    [Fact]
    public void A_method_name_from_anywhere_is_refused_unless_it_is_a_receiver_method()
    {
        var runtime = new Runtime();
        ClientIdeSystem.HostActivity = new SilentHost();
        ClientIdeMessage receiver = runtime.CreateObject(PersistentObjects.ReceiverName).AddComponent<ClientIdeMessage>();

        FuzzText.Any([.. ClientIdeMessage.ReceiverMethods, "OnCreated", "Destroy", "ToString"]).Sample(method =>
        {
            runtime.MakeCurrent();
            // The expected answer is worked out per sample, because a mutated name may still be,
            // or become, a real receiver method.
            Assert.Equal(ClientIdeMessage.ReceiverMethods.Contains(method), receiver.Receive(method, "{}"));
            // Here the generated text, with a question mark added, is the object name; with no
            // such object the delivery must report false.
            Assert.False(ClientIdeMessage.Deliver(runtime, method + "?", "callMsg", "ok"));
        }, iter: Samples, threads: 1);
        // "Destroy" is among the seeds, so a receiver still alive shows that the name did not
        // reach the component's own method.
        Assert.False(receiver.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Checks each parent before its members, so a null is reported as a failed assertion and not
    /// as a null reference.
    /// </summary>
    private static void AssertNoNulls(RyxNaviteAdData ad)
    {
        Assert.NotNull(ad.adList);
        Assert.NotNull(ad.config);
        Assert.NotNull(ad.icon);
        Assert.NotNull(ad.icon.horizontal);
        Assert.NotNull(ad.icon.vertical);
        foreach (RyxNaviteAdItem item in ad.adList)
        {
            Assert.NotNull(item);
            Assert.All(new[] { item.adId, item.title, item.desc, item.source, item.icon, item.logoUrl, item.clickBtnTxt }, Assert.NotNull);
            foreach (List<string> list in new[] { item.imgUrlList, item.videoUrlList, item.videoRatio })
            {
                Assert.NotNull(list);
                Assert.All(list, Assert.NotNull);
            }
        }
    }
}
