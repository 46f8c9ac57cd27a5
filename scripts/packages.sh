# Sourced by ./run and ./test: the system packages they need, by their Debian and Ubuntu names.

PLAY_PACKAGES=(
  libfontconfig1 libx11-6 libxext6 libgl1 libgl1-mesa-dri libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libudev1 libpulse0 fonts-quicksand fonts-wqy-microhei
)
TEST_PACKAGES=(xvfb xdotool openbox imagemagick pulseaudio)

# Installs those that are missing. Where it cannot, it names them and goes on: they may be there under other names.
need_packages() {
  if ! command -v dotnet >/dev/null; then
    echo "Tilo needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  [ "$(uname -s)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Tilo needs your system's equivalents of: $*" >&2
    return 0
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [ "$(dpkg-query -W -f='${db:Status-Status}\n' "$package" 2>/dev/null | grep -cx installed)" -gt 0 ] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing packages: ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    echo "Could not install them; going on without." >&2
}
