/*
 * Carries a finished process's exit code and its captured output and error text.
 */
namespace App.Tests.Support;

internal sealed record AppRun(int ExitCode, string Output, string Error);
