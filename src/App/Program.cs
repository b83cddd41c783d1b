using App;
using Quennet.Utils;

// The desktop console shows rich-text colour tags as noise, so the executable logs plain text.
A.stripHtmlTags = true;

return PindleCommandLine.Build().Parse(args).Invoke();
