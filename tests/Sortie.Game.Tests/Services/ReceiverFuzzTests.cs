/*
 * Drives the receiver with a random mix of requests and answers while a small model tracks what it
 * should hold. Each step performs one action, updates the model, and then compares the stored
 * fields, the waiting callbacks and the callbacks just served. Answers go directly into the
 * receiver's methods, so their effect is checked without running a frame. One seeded Random feeds
 * both the choice of step and the answer generator, so a failing seed can be replayed.
 */
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Services;

public class ReceiverFuzzTests
{
    /// <summary>What the receiver must hold: the channel fields and which callbacks wait.</summary>
    private sealed class Model
    {
        public ChannelFields Fields = ChannelFields.Defaults;
        /// <summary>
        /// The step number of the request whose callback waits, or null when none does; Channel
        /// works the same way.
        /// </summary>
        public int? Video;
        public int? Channel;
    }

    [Theory]
    [InlineData(7)]
    [InlineData(1234)]
    public void Random_answers_never_throw_change_fields_only_as_far_as_they_were_read_and_always_answer(int seed)
    {
        using var game = new BridgeGame();
        var random = new Random(seed);
        var answers = new ChannelAnswerGenerator(random);
        var receiver = game.Receiver;
        var model = new Model();
        var videoAnswers = new List<(int Id, bool Completed)>();
        var channelAnswers = new List<(int Id, ChannelFields Fields)>();

        for (int step = 0; step < 4000; step++)
        {
            // Counts taken before the action show that a step adds exactly one answer or none, so
            // a double call is caught.
            int videoCount = videoAnswers.Count, channelCount = channelAnswers.Count;
            (int Id, bool Completed)? expectVideo = null;
            (int Id, ChannelFields Fields)? expectChannel = null;
            switch (random.Next(9))
            {
                case 0:
                    // A copy for the lambda: step is one variable shared by the whole loop, so
                    // capturing it would report the step of the answer instead of the request.
                    int v = step;
                    ClientIdeSystem.Control(ClientIde.Video, "Re", (bool ok) => videoAnswers.Add((v, ok)));
                    // Replaces any id still waiting, since the newer request displaces the older
                    // one, which is then never answered.
                    model.Video = v;
                    break;
                case 1:
                    int c = step;
                    ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj o) => channelAnswers.Add((c, ChannelFields.Of(o))));
                    model.Channel = c;
                    break;
                case 2:
                    var info = answers.RandomText();
                    receiver.callMsg(info);
                    // Empty text leaves the video callback waiting, whereas callFail below serves
                    // it whatever the text is.
                    if (info != "" && model.Video is int served) { expectVideo = (served, true); model.Video = null; }
                    break;
                case 3:
                    receiver.callFail(answers.RandomText());
                    if (model.Video is int failed) { expectVideo = (failed, false); model.Video = null; }
                    break;
                case 4:
                    receiver.callChannel("");
                    expectChannel = ServeChannel(model);
                    break;
                case 5:
                case 6:
                    var answer = answers.Structured();
                    receiver.callChannel(answer.Text);
                    // Must come before ServeChannel, which hands out the model's current fields.
                    // With FieldsRead 3, only the first three fields are taken from the answer.
                    model.Fields = model.Fields.Overwritten(answer.Read, answer.FieldsRead);
                    expectChannel = ServeChannel(model);
                    break;
                case 7:
                    // None of these texts is a complete JSON object, so the fields stay as they
                    // were, yet a waiting callback is still served.
                    receiver.callChannel(random.Next(3) switch { 0 => answers.Truncated(), 1 => answers.Garbage(), _ => answers.NotAnObject() });
                    expectChannel = ServeChannel(model);
                    break;
                default:
                    receiver.callChannel(answers.RandomText());
                    expectChannel = ServeChannel(model);
                    break;
            }

            Assert.Equal(model.Fields, ChannelFields.Of(receiver));
            Assert.Equal(model.Video != null, receiver.Action != null);
            Assert.Equal(model.Channel != null, receiver.ActionCh != null);
            Assert.Equal(videoCount + (expectVideo != null ? 1 : 0), videoAnswers.Count);
            if (expectVideo != null) Assert.Equal(expectVideo.Value, videoAnswers[^1]);
            Assert.Equal(channelCount + (expectChannel != null ? 1 : 0), channelAnswers.Count);
            if (expectChannel != null) Assert.Equal(expectChannel.Value, channelAnswers[^1]);
        }
        Assert.DoesNotContain(game.Runtime.Log.Lines, line => line.StartsWith("exception in"));
    }

    /// <summary>
    /// Clears the waiting id and pairs it with the fields the callback should receive; null means
    /// no call is expected.
    /// </summary>
    private static (int, ChannelFields)? ServeChannel(Model model)
    {
        if (model.Channel is not int waiting) return null;
        model.Channel = null;
        return (waiting, model.Fields);
    }
}
