/*
 * Pins down the time helpers: durations written as text, conversion between dates and Unix
 * timestamps, and the English date form. Each test calls the static methods directly and shares no
 * state with the others.
 */
using Game.shell;

namespace Game.Tests.shell;

public class DateTimeUtilTests
{
    /// <summary>
    /// The largest unit shown takes the overflow: 90061 s is 1 day, 1 h, 1 min and 1 s, so 25 hours
    /// without a day field and 1501 minutes without hours. Negative input reads as zero.
    /// </summary>
    [Theory]
    [InlineData(90061L, "01:01:01:01", "25:01:01", "1501:01")]
    [InlineData(0L, "00:00:00:00", "00:00:00", "00:00")]
    [InlineData(59L, "00:00:00:59", "00:00:59", "00:59")]
    [InlineData(3725L, "00:01:02:05", "01:02:05", "62:05")]
    [InlineData(864000L * 12, "120:00:00:00", "2880:00:00", "172800:00")]
    [InlineData(-5L, "00:00:00:00", "00:00:00", "00:00")]
    public void Seconds_read_as_time_texts(long seconds, string time, string hhmmss, string mmss)
    {
        Assert.Equal(time, DateTimeUtil.secondToTime(seconds));
        Assert.Equal(hhmmss, DateTimeUtil.secondToHHMMSS(seconds));
        Assert.Equal(mmss, DateTimeUtil.secondToMMSS(seconds));
    }

    [Fact]
    public void Timestamps_count_from_the_epoch_in_utc_and_read_back_as_local_time()
    {
        var utc = new DateTime(2023, 9, 19, 8, 30, 15, 250, DateTimeKind.Utc);
        Assert.Equal(1695112215L, DateTimeUtil.DateTimeToTimeStamp(utc));
        Assert.Equal(1695112215250L, DateTimeUtil.DateTimeToLongTimeStamp(utc));
        Assert.Equal(0L, DateTimeUtil.DateTimeToTimeStamp(DateTimeUtil.timeStampStartTime));

        DateTime back = DateTimeUtil.TimeStampToDateTime(1695112215L);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        // The seconds stamp drops the 250 ms, so they are taken off the expected value. Comparing
        // in UTC keeps the result independent of the machine's time zone.
        Assert.Equal(utc.AddMilliseconds(-250), back.ToUniversalTime());
        Assert.Equal(utc, DateTimeUtil.LongTimeStampToDateTime(1695112215250L).ToUniversalTime());
    }

    /// <summary>
    /// The text starts with a space, and seconds are cut rather than rounded: 08:30:59 stays 08:30.
    /// </summary>
    [Fact]
    public void The_english_form_keeps_day_month_year_hours_and_minutes()
    {
        Assert.Equal(" 19 Sep 2023 08:30", DateTimeUtil.ToEnglishDateTimeString(new DateTime(2023, 9, 19, 8, 30, 59)));
        Assert.Equal(" 01 Jan 2024 23:05", DateTimeUtil.ToEnglishDateTimeString(new DateTime(2024, 1, 1, 23, 5, 0)));

        long noonUtc = DateTimeUtil.DateTimeToTimeStamp(new DateTime(2023, 9, 19, 12, 0, 0, DateTimeKind.Utc));
        // The overload taking a timestamp gives only the short date, which follows the current
        // culture, so the expected text is built rather than written out.
        Assert.Equal(DateTimeUtil.TimeStampToDateTime(noonUtc).ToString("d"), DateTimeUtil.ToEnglishDateTimeString(noonUtc));
    }
}
