using System.Globalization;

namespace Kerbside.Platform;

/// <summary>The frame loop. A host (the window, or the test harness) launches it, runs its frames and shuts it down.</summary>
public static class Engine
{
    /// <summary>Set by <see cref="Quit"/>; the host stops running frames when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    /// <exception cref="SaveFolderException">The folder is taken by another game, or cannot be written.</exception>
    public static void Launch(string dataFolder)
    {
        // Saves and records must read the same whatever the system's language, also on the threads of replies and the server.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;

        Prefs.Open(dataFolder);
        if (Prefs.RecoveryNotice is { } notice)
            MainThread.Post(() => Host.App.Toast(notice));
    }

    public static void RunFrame(float realSeconds)
    {
        Time.BeginFrame(realSeconds);
        MainThread.RunPosted();
        Http.DeliverReplies();
        Faults.Guard(Scenes.ContinueLoading);
        Ui.BeginFrame();

        while (Time.NextStep())
            RunStep();
        Physics.ShowBetweenSteps();

        Hooks.Frame.Run();
        Routine.ResumeAll();
        Tween.AdvanceAll();

        Hooks.LateFrame.Run();
        SceneObject.DestroyDoomed();
        Ui.EndFrame();
        Prefs.WriteWhenDue();
    }

    public static void SetPaused(bool paused) => TellEveryComponent(component => component.OnPause(paused));

    public static void Quit() => QuitRequested = true;

    public static void ShutDown()
    {
        TellEveryComponent(component => component.OnQuit());
        Prefs.Close();
    }

    static void RunStep()
    {
        Physics.BeginStep();
        Hooks.Step.Run();
        Physics.Simulate();
    }

    static void TellEveryComponent(Action<Component> tell)
    {
        foreach (var component in Scenes.FindAll<Component>().ToList())
            Faults.Guard(component, tell);
    }
}
