/*
 * Sends two requests that must fail and checks when, on which thread and in what order their
 * callbacks run.
 */
namespace Kerbside.Tests;

public class HttpTests
{
    [Fact]
    public void Replies_come_on_the_main_thread_in_a_later_frame_and_scene_and_in_the_order_asked()
    {
        using var server = new TestServer();
        var missingPage = server.Url + "/nothing";
        Play.InEngine(game =>
        {
            var heard = new List<(string Url, bool Failed, int Thread)>();
            string[] urls = [missingPage, "file:///etc/passwd"];
            foreach (var url in urls)
                Http.Get(url, reply => heard.Add((url, reply.Failed, Environment.CurrentManagedThreadId)));

            Scenes.Register("Next", () => []);
            Scenes.Load("Next");
            // Waiting for the replies runs no callback: the list stays empty until the frames
            // below deliver both.
            Http.WaitForReplies(Timeout.InfiniteTimeSpan);
            Assert.Empty(heard);

            game.RunFrames(2);
            Assert.Equal(urls.Select(url => (url, true, Environment.CurrentManagedThreadId)), heard);
        });
    }
}
