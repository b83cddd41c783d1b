using App;

return PindleCommandLine.Build().Parse(args).Invoke();
