using System.Text.Json.Serialization;
using Goalmouth.Game.club;
using Goalmouth.Game.presentation;

namespace Goalmouth.Game.content;

/// <summary>
/// Compiled-in readers of the content records. Reading by reflection built and compiled several
/// hundred accessors at every start; these need neither. A record read through
/// <see cref="ContentJson.Read{T}"/> must be listed here.
/// </summary>
[JsonSerializable(typeof(ClubsFile))]
[JsonSerializable(typeof(LetterAtlasData))]
[JsonSerializable(typeof(ShellData))]
[JsonSerializable(typeof(ClubScreensData))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
