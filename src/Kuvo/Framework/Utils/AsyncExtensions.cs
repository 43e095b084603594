/*
 * Makes a SceneOperation work with await: a finished operation gives a completed task, any other
 * completes it through its Completed callback, and C# finds GetAwaiter by its name.
 */
using System.Runtime.CompilerServices;

namespace Kuvo.Utils;

public static class AsyncExtensions
{
    /// <summary>Lets asynchronous code wait for a scene load or unload.</summary>
    public static TaskAwaiter GetTaskAwaiter(this SceneOperation operation)
    {
        var done = new TaskCompletionSource();
        if (operation.IsDone)
            done.SetResult();
        else
            operation.Completed.Add(done.SetResult);
        return done.Task.GetAwaiter();
    }

    public static TaskAwaiter GetAwaiter(this SceneOperation operation) => operation.GetTaskAwaiter();
}
