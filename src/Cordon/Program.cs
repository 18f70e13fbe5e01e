using Cordon.Desktop.Hosting;
using Cordon.Desktop.Placeholder;

return (int)WindowHost.Run(runtime => TitleCard.Attach(runtime));
