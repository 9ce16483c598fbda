using System.Text.Json;

namespace JuiceTilt.Platform;

/// <summary>A value of the schedule's file that does not fit its field; <see cref="JsonException.Path"/> names the field.</summary>
internal sealed class UnfitValueException(string message) : JsonException(message);
