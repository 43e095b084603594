/*
 * Counts steps under a lock, so callers on several threads neither lose a step nor mix their
 * output.
 */
namespace Kuvo.Content;

/// <summary>One line on a terminal; a line for every tenth elsewhere.</summary>
sealed class ProgressBar(int total)
{
    const int Width = 30;

    readonly Lock gate = new();
    int done;

    public void Advance()
    {
        lock (gate)
        {
            done++;
            string bar = $"Building content [{new string('#', done * Width / total),-Width}] {done}/{total}";
            if (!Console.IsOutputRedirected)
                Console.Write(done < total ? $"\r{bar}" : $"\r{bar}\n");
            else if (done * 10 / total > (done - 1) * 10 / total)
                Console.WriteLine(bar);
        }
    }
}
