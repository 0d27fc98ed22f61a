/*
 * Carries the message when Options.Parse refuses a command line.
 */
namespace Zentorra.App;

public sealed class OptionsException(string message) : Exception(message);
