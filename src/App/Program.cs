using App;
using Engine.Content;
using Engine.Diagnostics;
using Engine.IO;
using Quennet.Utils;

// Saved data lives in the per-user folder named after the executable (--data-dir overrides it);
// PINDLE_CONTENT may point the game at another content folder (the level tools use it).
DataFolder.UseApplicationName("pindle");
ContentFiles.UseEnvironmentVariable("PINDLE_CONTENT");

// The desktop console shows rich-text colour tags as noise, so the executable logs plain text.
A.stripHtmlTags = true;

// The game's diagnostic lines are for developers: the terminal shows warnings and errors unless --verbose.
Log.ConsoleLevel = LogLevel.Warning;

return PindleCommandLine.Build().Parse(args).Invoke();
