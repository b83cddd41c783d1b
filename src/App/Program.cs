using App;
using Engine.IO;
using Quennet.Utils;

// Saved data lives in the per-user folder named after the executable (--data-dir overrides it).
DataFolder.UseApplicationName("pindle");

// The desktop console shows rich-text colour tags as noise, so the executable logs plain text.
A.stripHtmlTags = true;

return PindleCommandLine.Build().Parse(args).Invoke();
