using App;
using Engine.Diagnostics;
using Engine.IO;
using Quennet.Utils;

// Saved data lives in the per-user folder named after the executable (--data-dir overrides it).
DataFolder.UseApplicationName("pindle");

// The desktop console shows rich-text colour tags as noise, so the executable logs plain text.
A.stripHtmlTags = true;

// The game's diagnostic lines are for developers: the terminal shows warnings and errors unless --verbose.
Log.ConsoleLevel = LogLevel.Warning;

return PindleCommandLine.Build().Parse(args).Invoke();
