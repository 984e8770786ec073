/*
 * Checks how HVWebResponse.From turns an HTTP result into an outcome, a status code and a message,
 * both for replies that arrived and for failures beneath them.
 */
using System.Text;

namespace Tarlons.Game.Tests;

public sealed class ServerReplyTests
{
    /// <summary>
    /// The outer name does not matter, as Other reads like Probe, and a status may be text or a
    /// number. Status 5 is refused and 6 dropped, while 1 and 3 are answered.
    /// </summary>
    [Theory]
    [InlineData("""{"Probe":{"status":"1","msg":"Well done"}}""", "Answered 1 Well done")]
    [InlineData("""{"Other":{"status":3}}""", "Answered 3 ")]
    [InlineData("""{"Probe":{"status":5,"msg":"Line one\nline two"}}""", @"Refused 5 Line one\nline two")]
    [InlineData("""{"Probe":{"status":1,"msg":"say \"hi\""}}""", @"Answered 1 say \""hi\")]
    [InlineData("""{"Probe":{"status":6}}""", "Dropped 6 ")]
    [InlineData("""{"Probe":{"status":"x"}}""", "Failed 0 Request Finished with Error! The reply could not be read.")]
    [InlineData("[1]", "Failed 0 Request Finished with Error! The reply could not be read.")]
    public void A_reply_is_read_by_position_and_its_message_keeps_its_escapes(string body, string read)
    {
        var reply = HVWebResponse.From(new(HttpOutcome.Answered, 200, Encoding.UTF8.GetBytes(body)));
        Assert.Equal(read, $"{reply.Outcome} {reply.statusCode} {reply.statusMessage}");
        Assert.Equal(reply.Outcome == CallOutcome.Failed ? "" : body, reply.jsonData);
    }

    [Theory]
    [InlineData(HttpOutcome.TimedOut, "TimedOut 1 True")]
    [InlineData(HttpOutcome.ConnectionTimedOut, "TimedOut 1 True")]
    [InlineData(HttpOutcome.NotConnected, "Failed 0 False")]
    [InlineData(HttpOutcome.Answered, "Failed 0 False")]
    public void A_failure_in_the_http_layer_is_an_error(HttpOutcome outcome, string read)
    {
        // The body alone would read as a success, so the failure comes from the outcome or, for
        // Answered, from the code 500.
        var reply = HVWebResponse.From(new(outcome, 500, Encoding.UTF8.GetBytes("""{"Probe":{"status":1}}""")));
        Assert.Equal($"{read} True", $"{reply.Outcome} {reply.statusCode} {reply.isTimedOut} {reply.isError}");
    }
}
