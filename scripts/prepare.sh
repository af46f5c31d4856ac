# What ./play and ./check both need. Read into them with ".", from the top of the project.

GAME_PACKAGES="libgl1 libgl1-mesa-dri libegl1 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1
  libfontconfig1 fontconfig fonts-noto-core fonts-noto-cjk"
TEST_PACKAGES="xvfb xdotool openbox x11-utils"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
  echo "Orvo needs the .NET 10 SDK, and 'dotnet' was not found." >&2
  exit 1
fi

# Installs those of the named Debian packages that are not there yet. Other systems are left alone.
install_missing() {
  command -v apt-get >/dev/null || return 0
  missing=""
  for package in "$@"; do
    dpkg-query -W -f '${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing="$missing $package"
  done
  [ -n "$missing" ] || return 0

  echo "Installing:$missing"
  as_root=""
  [ "$(id -u)" -eq 0 ] || as_root=sudo
  $as_root apt-get update -qq || true
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing ||
    echo "Could not install them; trying without. As root, run: apt-get install$missing" >&2
}

# build PROJECT CONFIGURATION
build() {
  if [ -d artifacts/content ]; then
    echo "Building..."
  else
    echo "Building for the first time. Every picture and sound is baked now, which takes a few minutes."
  fi
  # The terminal logger would hold back the content build's progress until it is over.
  dotnet build "$1" --configuration "$2" --nologo --tl:off --verbosity minimal
}
