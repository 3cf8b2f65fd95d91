/*
 * Runs the openssl executable found on PATH as a child process, feeding it Base64 text on standard
 * input and reading the plain text from standard output. Decrypt needs a non-null Path, which
 * OpensslFactAttribute checks before a test runs.
 */
using System.Diagnostics;

namespace Game.Tests.data;

/// <summary>The openssl command line, used as a cipher implementation that we did not write.</summary>
public static class Openssl
{
    /// <summary>
    /// Worked out once, when the type is first used; null when PATH is unset or no folder in it
    /// holds a file named openssl.
    /// </summary>
    public static string? Path { get; } = Environment.GetEnvironmentVariable("PATH")?.Split(System.IO.Path.PathSeparator)
        .Select(folder => System.IO.Path.Combine(folder, "openssl")).FirstOrDefault(File.Exists);

    /// <summary>Deciphers one Base64 value with AES-256-CBC and PKCS#7 padding.</summary>
    public static string Decrypt(string base64, byte[] key, byte[] initVector)
    {
        var start = new ProcessStartInfo(Path!)
        {
            ArgumentList = { "enc", "-d", "-aes-256-cbc", "-base64", "-A", "-K", Convert.ToHexString(key), "-iv", Convert.ToHexString(initVector) },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        process.StandardInput.Write(base64 + "\n");
        // Signals end of input; openssl would otherwise wait for more and ReadToEnd would block.
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd();
        var error = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000)) process.Kill();
        Assert.True(process.ExitCode == 0, "openssl: " + error);
        return output;
    }
}
